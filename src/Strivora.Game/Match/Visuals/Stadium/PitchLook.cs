/*
 * Builds the tree of nodes for the ground, its markings, both goals, the stands and the crowd's
 * sound, and adds it to the pitch. Graphics puts the parts together through Line, Spot and Part,
 * and End builds one side with its penalty area, goal and confetti. Several sizes here are only
 * starting values: SoccerAreaGraphicController, attached last, finds the parts by their node names
 * and lays them out from the pitch's measures. A node renamed here must be renamed there too.
 */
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

    /// <summary>
    /// Both the lines and the controller's lineThick take this value, because the controller's
    /// layout has to reckon with the thickness that is really painted.
    /// </summary>
    private const float Chalk = 0.09f;
    private const float BlockLineWidth = 0.5f;
    private const float GrassTile = 6;
    private const float NetDepth = 1.9f;

    /// <summary>The unstretched width of a goal's parts, at which the net's meshes come out square.</summary>
    private const float GoalMesh = 5.5f;

    public static Node Dress(Node pitch)
    {
        // The roar plays from the start at volume 0, so PressSound only has to move the volume.
        var roar = new SoundSource(MatchSounds.Swell) { PlayOnEnable = true, Volume = 0 };
        return pitch.Add(Graphics(), new Node("Crowd").With(roar, new PressSound { audioSource = roar }));
    }

    public static Node Graphics()
    {
        var graphics = Scenery.Flat("Graphics");
        var grass = new WorldSprite(Resources.Load<Sprite>("Textures/Grass1")) { TileSize = new Vector2(GrassTile) };
        // The controller sets only the alpha of this ring, so its diameter is settled here.
        var circle = new Ring { Size = new Vector2(2 * MatchBodies.MiddleRadius), Thickness = Chalk };
        Part(graphics, "Floor", DrawOrder.Floor, grass);

        // Under the stands, into which its ends reach.
        Part(graphics, "TeamBlockLine", DrawOrder.Floor, new PitchLine(PitchLine.Form.Solid, Chalk))
            .Size = new Vector2(BlockLineWidth);
        Part(graphics, "Stands", DrawOrder.Stands, new Stands());
        Line(graphics, "Frame", PitchLine.Form.Frame, Vector2.One);
        // The width given here lasts, since Calculate replaces only the Y of this size.
        Line(graphics, "Middle Line", PitchLine.Form.Solid, new Vector2(Chalk));
        Part(graphics, "Middle Circle", DrawOrder.Lines, circle);
        Spot(graphics, "Centre Spot");
        // Blue defends the left goal, so its confetti is red. This has to agree with
        // SoccerAreaGraphicController.Celebrate, which sets off the right goal when blue scores.
        End(graphics, "Left", turn: 0, defenders: Palette.Blue, attackers: Palette.Red);
        End(graphics, "Right", turn: 180, defenders: Palette.Red, attackers: Palette.Blue);

        var controller = graphics.Attach(new SoccerAreaGraphicController { lineAlpha = 85, lineThick = Chalk });
        controller.DisableTeamBlockLine();
        return graphics;
    }

    private static void End(Node graphics, string side, float turn, Color defenders, Color attackers)
    {
        var box = Line(graphics, $"PenaltyArea - {side}", PitchLine.Form.OpenBox, Vector2.One);
        // Calculate moves the bow but never resizes it. With a depth of 1.3 and a height of 4.6,
        // PitchLine paints it with a radius of (5.29 + 1.69) / 2.6, about 2.68.
        var bow = Line(box.Node, $"HalfCircle - {side}", PitchLine.Form.Bow, new Vector2(1.3f, 4.6f));
        // With the pivot in the middle of the left side, both shapes grow from the goal line into
        // the field, and turning the box by 180 degrees carries its bow, mark and goal to the
        // other end.
        box.Pivot = bow.Pivot = new Vector2(0, 0.5f);
        box.Node.LocalAngles = new Vector3(0, 0, turn);
        Spot(box.Node, $"PenaltyMark - {side}");
        box.Node.Add(Goal($"GoalArea - {side}", defenders).Add(Fireworks(attackers)));
    }

    /// <summary>Its y runs from the goal line to the back of the net.</summary>
    private static Node Goal(string name, Color team)
    {
        // The box begins at the inner edge of the goal line, so half a chalk back puts the goal on
        // the middle of that line.
        var node = new Node(name) { LocalPosition = new(-Chalk / 2, 0, 0), LocalAngles = new(0, 0, 90) };
        // Pivoted at the middle of the mouth, the net and the frame stretch evenly to both posts
        // and keep their front on the line.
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
        // Turned a quarter, the shadow has its x along the net's depth and its y along the goal
        // line, which is why GoalArea.Calculate fits the mouth's width into Y.
        goal.shadow.Node.LocalAngles = new Vector3(0, 0, 90);
        (goal.shadow.Size, goal.shadow.Pivot) = (new Vector2(NetDepth, 1), new Vector2(0, 0.5f));

        // The curve starts and ends at 1, so the goal comes back to its own depth. At 1.2 the net
        // of 1.9 reaches 2.28, while the mouth stays on the line.
        var billow = new Clip(0.9f).Track(
            Curve.Through(1, 1.2f, 0.94f, 1.09f, 0.98f, 1.03f, 1), depth => node.LocalScale = new Vector3(1, depth, 1));
        // The animator has to sit on the goal's own node, where GoalArea.Celebrate looks for it.
        return node.With(new Animator().On(GoalArea.ScoredTrigger, billow), goal);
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

    /// <summary>
    /// The posts lie over the bar, and the bar over the net. GoalArea.Calculate moves them out to
    /// the ends of the mouth.
    /// </summary>
    private static Node Post(Node goal, string name) =>
        Part(goal, name, DrawOrder.Goals + 2, new WorldSprite { Shape = new GoalPostShape(), Size = new(0.36f) }).Node;

    private static void Spot(Node parent, string name) =>
        Part(parent, name, DrawOrder.Lines, new Ring { Size = new Vector2(0.26f), Fill = 1 });

    private static PitchLine Line(Node parent, string name, PitchLine.Form form, Vector2 size) =>
        Part(parent, name, DrawOrder.Lines, new PitchLine(form, Chalk) { Size = size });

    private static T Part<T>(Node parent, string name, int order, T graphic) where T : WorldGraphic
    {
        graphic.SortingOrder = order;
        return parent.AddChild(new Node(name)).Attach(graphic);
    }
}
