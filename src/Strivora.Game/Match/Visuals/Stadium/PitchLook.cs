using Strivora.Engine.Animation;
using Strivora.Engine.Audio;
using Strivora.Engine.World;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Visuals.Effects;
using Strivora.Game.Sounds;

namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>The grass, the lines, the goals and the crowd.</summary>
internal static class PitchLook
{
    public const string GraphicsFolder = "Soccer Areas/Graphics/";

    private const float Chalk = 0.09f;
    private const float GrassTile = 6;
    private const float NetDepth = 1.9f;

    /// <summary>The unstretched width of a goal's parts, at which the net's meshes come out square.</summary>
    private const float GoalMesh = 5.5f;

    public static Node Dress(Node pitch)
    {
        var roar = new SoundSource(MatchSounds.Swell) { PlayOnEnable = true, Volume = 0 };
        return pitch.Add(Graphics(), new Node("Crowd").With(roar, new PressSound { audioSource = roar }));
    }

    public static Node Graphics()
    {
        var graphics = Scenery.Flat("Graphics");
        var controller = new SoccerAreaGraphicController
        {
            lineAlpha = 85,
            lineThick = Chalk,
            floor = Part(graphics, "Floor", DrawOrder.Floor, new WorldSprite(Resources.Load<Sprite>("Textures/Grass1"))
            {
                TileSize = new Vector2(GrassTile),
            }),
            stands = Part(graphics, "Stands", DrawOrder.Stands, new Stands()),
            frame = Line(graphics, "Frame", PitchLine.Form.Frame, Vector2.One),
            middleLine = Line(graphics, "Middle Line", PitchLine.Form.Solid, new Vector2(Chalk)),
            middleCircle = Part(graphics, "Middle Circle", DrawOrder.Lines, new Ring
            {
                Size = new Vector2(2 * MatchBodies.MiddleRadius),
                Thickness = Chalk,
            }),
            teamBlockLine = Line(graphics, "TeamBlockLine", PitchLine.Form.Solid, new Vector2(0.5f)),
            left = End(graphics, "Left", Palette.Blue, turn: 0),
            right = End(graphics, "Right", Palette.Red, turn: 180),
        };
        controller.teamBlockLine.Node.Active = false;
        controller.teamBlockLine.SortingOrder = DrawOrder.Floor;
        Spot(graphics, "Centre Spot");
        return graphics.With(controller);
    }

    private static SoccerAreaGraphicController.End End(Node graphics, string side, Color team, float turn)
    {
        var box = Line(graphics, $"PenaltyArea - {side}", PitchLine.Form.OpenBox, Vector2.One);
        var bow = Line(box.Node, $"HalfCircle - {side}", PitchLine.Form.Bow, new Vector2(1.3f, 4.6f));
        box.Pivot = bow.Pivot = new Vector2(0, 0.5f);
        box.Node.LocalAngles = new Vector3(0, 0, turn);
        return new(box, bow, Spot(box.Node, $"PenaltyMark - {side}"), Goal(box.Node, $"GoalArea - {side}", team));
    }

    /// <summary>Its y runs from the goal line to the back of the net.</summary>
    private static GoalArea Goal(Node penaltyArea, string name, Color team)
    {
        var node = penaltyArea.AddChild(new Node(name) { LocalAngles = new Vector3(0, 0, 90) });
        node.LocalPosition = new Vector3(-Chalk / 2, 0, 0);
        var (size, onLine) = (new Vector2(GoalMesh, NetDepth), new Vector2(0.5f, 0));
        var goal = new GoalArea
        {
            shadow = Part(node, "shadow", DrawOrder.Shadows, new WorldSprite { Shape = new GoalShadowShape() }),
            netTop = Part(node, "netTop", DrawOrder.Goals, new TexturedQuad(Resources.Load<Sprite>("Textures/Net"))
            {
                Size = size,
                Pivot = onLine,
                Alpha = 0.8f,
            }),
            middle = Part(node, "middle", DrawOrder.Goals + 1, new WorldSprite
            {
                Shape = new GoalFrameShape(team),
                Size = size,
                Pivot = onLine,
            }),
            left = Post(node, "left"),
            right = Post(node, "right"),
        };

        goal.shadow.Node.Tag = Scenery.ShadowTag;
        goal.shadow.Node.LocalAngles = new Vector3(0, 0, 90);
        (goal.shadow.Size, goal.shadow.Pivot) = (new Vector2(NetDepth, 1), new Vector2(0, 0.5f));

        var billow = new Clip(0.9f).Track(
            Curve.Through(1, 1.2f, 0.94f, 1.09f, 0.98f, 1.03f, 1), depth => node.LocalScale = new Vector3(1, depth, 1));
        node.Add(Fireworks(team == Palette.Blue ? Palette.Red : Palette.Blue));
        return node.With(new Animator().On(GoalArea.ScoredTrigger, billow)).Attach(goal);
    }

    /// <summary>Confetti in the scorers' colour that bursts out of the goal's mouth.</summary>
    private static Node Fireworks(Color scorers) => new Node("Confetti") { LocalAngles = new Vector3(90, 0, 0) }.With(
        new ParticleEmitter(new ParticleStyle
        {
            Burst = 90,
            Spread = 170,
            Radius = (0, 1.5f),
            Speed = (3, 19),
            Drag = 2.4f,
            Lifetime = (1.2f, 2.4f),
            Size = (0.2f, 0.36f),
            Spin = (-500, 500),
            Figure = Figures.Chip,
            Colors = [scorers, scorers, Palette.White, Palette.Gold],
            Scale = Curve.Lines((0.7f, 1), (1, 0)),
        })
        { PlaysOnStart = false, SortingOrder = DrawOrder.Sparks });

    private static Node Post(Node goal, string name) =>
        Part(goal, name, DrawOrder.Goals + 2, new WorldSprite { Shape = new GoalPostShape(), Size = new Vector2(0.36f) }).Node;

    private static Ring Spot(Node parent, string name) =>
        Part(parent, name, DrawOrder.Lines, new Ring { Size = new Vector2(0.26f), Fill = 1 });

    private static PitchLine Line(Node parent, string name, PitchLine.Form form, Vector2 size) =>
        Part(parent, name, DrawOrder.Lines, new PitchLine(form, Chalk) { Size = size });

    private static T Part<T>(Node parent, string name, int order, T graphic) where T : WorldGraphic
    {
        graphic.SortingOrder = order;
        return parent.AddChild(new Node(name)).Attach(graphic);
    }
}
