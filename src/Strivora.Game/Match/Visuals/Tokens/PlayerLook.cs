/*
 * Builds the node tree of a player's token. Dress hangs the graphics, a shadow and the name
 * plate's point under the given body and returns it. PlayerGraphics holds the layers, the rings
 * and the selector's motion, while Figure puts the layers under an animator that poses them. The
 * rings lie beside the token in the tree, not inside it, so the clips leave them in place.
 * MoveDirection builds a separate arrow, which Dress does not add.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Physics;
using Strivora.Engine.World;
using Strivora.Game.Match.Hud;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Motions;
using static Strivora.Game.Match.Visuals.Scenery;

namespace Strivora.Game.Match.Visuals.Tokens;

/// <summary>Builds a player's token, its three animations and the marks around it. A player is one unit wide.</summary>
internal static class PlayerLook
{
    private const string Idle = "iddle";
    private const float CapSize = 1.1f;
    private const float FaceSize = 0.76f;
    private const float CapDepth = 0.1f;
    private const float GrowthPerHeight = 0.16f;

    public static Node Dress(Node body)
    {
        // Cannot be seen at rest: its alpha starts at 0, and the motion attached to it below runs
        // from 0.6 back to 0.
        var flash = new Ring { Size = new(1.7f), Fill = 1, Alpha = 0, SortingOrder = DrawOrder.Marks };
        var graphics = new PlayerGraphics
        {
            bot = Layer("Bot", CapSize),
            top = Layer("Top", CapSize),
            icon = Layer("Icon", FaceSize),
            ballOwnerRenderer = Mark("BallOwner", new Ring { Size = new(1.42f), Fill = 0.4f }),
            controlRenderer = Mark("Control", new Ring { Size = new(1.42f), Thickness = 0.08f, Color = Palette.Gold }),
            rangeRenderer = Mark("Range", new Ring { Thickness = 0.05f, Fill = 0.16f }),
            selectorAlphaMotion = Flat("Selector", flash)
                .Attach(new AlphaMotion { startAlpha = 0.6f, targetAlpha = 0, duration = 0.3f }),
        };
        graphics.rangeRenderer.Node.Attach(new AlphaMotion { targetAlpha = 0.85f, duration = 0.12f });
        // Lowers the bottom cap by 0.1, so that its edge shows beneath the top one, which stays at
        // the origin. The rings shift by half of that, 0.05, along -z, so both follow when
        // CapDepth changes.
        graphics.bot.Node.LocalPosition = new Vector3(0, -CapDepth, 0);

        // The marks are centred on the token as it is seen, cap and all.
        var rings = new Node("Rings") { LocalPosition = new Vector3(0, 0, -CapDepth / 2) }
            .Add(graphics.ballOwnerRenderer, graphics.controlRenderer, graphics.rangeRenderer, flash);
        var marks = new Node("Marks").Add(rings);
        var token = Flat("Token", new HeightScale(body, GrowthPerHeight)).Add(Figure(graphics));
        return body.Add(new Node("Graphics").With(graphics).Add(marks, token), Shadow(offset: 0.05f), HudPoint());
    }

    public static Node MoveDirection()
    {
        var tip = new WorldSprite { Shape = new ArrowShape(), Size = new(0.46f), SortingOrder = DrawOrder.Marks };
        var arrow = Flat("Arrow", tip);
        // Lies 1.5 off the parent's origin, so that a turn of the parent carries the arrow round
        // the player instead of spinning it on the spot.
        arrow.LocalPosition = new Vector3(0, 0, -1.5f);
        var fade = new SmartColor { sourceColors = [Palette.White.SetAlpha(0.9f)], objects = [arrow], Alpha = 0 };
        return new Node("MoveDirection").Add(arrow).With(fade, new PlayerMoveDirection());
    }

    /// <summary>The name plate hangs here, and fades while a body is behind it.</summary>
    private static Node HudPoint()
    {
        var point = new Node("HudPoint") { LocalPosition = new Vector3(0, 0, 0.95f) };
        return point.With(new Sensor { Radius = 0.2f }, new PlayerUIController { transformHudPoint = point });
    }

    private static Node Figure(PlayerGraphics graphics)
    {
        var kick = new Node("Kick").Attach(new Ring { Thickness = 0.1f, SortingOrder = DrawOrder.Trails });
        var figure = new Node("Figure").Add(kick, graphics.bot, graphics.top, graphics.icon);
        // These are the values of a track that a clip leaves out. Without a wave, t stays at 1, so
        // the kick ring has size 1 + 1 = 2 and alpha 1 - 1 = 0 and is hidden. A wave from 0 to 1
        // widens it from 1 to 2 as it fades.
        var (none, whole) = (Curve.Constant(0), Curve.Constant(1));

        // Every clip sets every track, so that none leaves a pose behind for the next.
        Clip Posing(
            Clip clip, Curve nod, Curve? scale = null, Curve? jolt = null, Curve? heat = null, Curve? wave = null) =>
            clip.Scale(figure, scale ?? whole)
                .Track(jolt ?? none, x => figure.LocalPosition = new Vector3(x, 0, 0))
                .Rotate(graphics.icon.Node, nod)
                .Track(heat ?? none, amount => graphics.icon.Color = Color.Lerp(Palette.White, Palette.Red, amount))
                .Track(wave ?? whole, t => (kick.Size, kick.Alpha) = (new Vector2(1 + t), 1 - t));

        // Shoot hands over to the idle clip when it ends, while quake loops and names no
        // successor. The curves of the looping clips end on the value they began with, so no jump
        // shows between rounds.
        return figure.With(new Animator { Default = Idle }
            .On(Idle, Posing(new Clip(1.8f) { Loops = true }, nod: Curve.Through(-4, 4, -4)))
            .On("shoot", Posing(
                new Clip(0.3f) { Then = Idle },
                nod: Curve.Through(0, -16, 6, 0),
                scale: Curve.Through(0.86f, 1.2f, 0.97f, 1),
                wave: Curve.EaseOut))
            .On("quake", Posing(
                new Clip(0.12f) { Loops = true },
                nod: Curve.Through(6, -6, 6),
                scale: Curve.Constant(1.07f),
                jolt: Curve.Through(-0.05f, 0.05f, -0.05f),
                heat: Curve.Constant(0.45f))));
    }

    private static WorldSprite Layer(string name, float size)
    {
        var sprite = new WorldSprite { Size = new Vector2(size), SortingOrder = DrawOrder.Players };
        new Node(name).With(sprite, new CalculateDrawOrder());
        return sprite;
    }

    private static Ring Mark(string name, Ring ring)
    {
        (ring.Enabled, ring.SortingOrder) = (false, DrawOrder.Marks);
        return Flat(name).Attach(ring);
    }

    /// <summary>Points down, which on the ground is along -z.</summary>
    private sealed record ArrowShape : Shape
    {
        private const float Rounding = 0.06f;

        public override float Overhang => Rounding;

        public override void Paint(Painter painter, Area area)
        {
            var tip = new Vector2(area.Width / 2, area.Height);
            // The second corner is a notch in the back edge, which makes this an arrowhead and not
            // a triangle. In an area of 0.46 by 0.46 it lies at (0.23, 0.129) and the tip at
            // (0.23, 0.46).
            ReadOnlySpan<Vector2> corners = [new(0, 0), tip with { Y = area.Height * 0.28f }, new(area.Width, 0), tip];
            painter.Polygon(corners, Palette.White);
            painter.Polygon(corners, Brush.Stroke(Palette.White, Rounding));
        }
    }
}
