/*
 * Paints the stadium from back to front, so that each layer covers the lower part of the one
 * behind it. Paint places one wide oval for the ground and derives the stands from it by moving it
 * up. The crowd, the boards and the mown bands are all that same oval at other heights, which
 * gives them one common curve.
 */
using Strivora.Game.Theme.Shapes;

namespace Strivora.Game.Home;

/// <summary>The stadium behind the home page: a lit sky, a crowd on the horizon and the centre of the pitch.</summary>
internal sealed record HomeBackdrop : Shape
{
    /// <summary>Where the grass begins, counted from the middle of the screen as the lobby is.</summary>
    private const float Horizon = 88;
    private const float GroundHeight = 760;
    /// <summary>
    /// Being wider than the screen, the oval curves only gently, and the seats' x stays inside it
    /// as TopOf needs.
    /// </summary>
    private const float GroundWidths = 1.9f;
    private const float BoardsHeight = 20;
    private const float SeatHeight = 21;
    private const float SeatWidth = 19;
    private const int SeatRows = 5;
    private const float ButtonsShadeHeight = 190;

    private static readonly Color[] Shirts =
        [Palette.Blue, Palette.Red, Palette.Gold, Palette.White, Palette.Cyan, Palette.Blue, Palette.Purple];

    private static readonly Color[] Faces = [Color.Hex(0xFFCBA4), Color.Hex(0xD99A6C), Color.Hex(0x8D5A3B)];

    public override bool IsOpaque => true;

    public override void Paint(Painter painter, Area area)
    {
        BackdropShape.Blue.Paint(painter, area);
        var width = area.Width * GroundWidths;
        var ground = new Area(area.Center.X - (width / 2), area.Center.Y + Horizon, width, GroundHeight);
        // Raised by 20 + 5 * 21 = 125. The front row, 4 * 21 lower, then starts one seat height
        // above the boards.
        var stands = ground.Offset(0, -BoardsHeight - (SeatRows * SeatHeight));

        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            PaintFloodlight(painter, new Vector2(area.Center.X + (side * 415), area.Center.Y - 180), side);
        PaintCrowd(painter, area, stands);
        PaintPitch(painter, area, ground);

        var shade = new Area(0, area.Height - ButtonsShadeHeight, area.Width, ButtonsShadeHeight);
        painter.Rect(shade, Brush.Linear(
            shade.TopLeft, new Vector2(0, shade.Bottom), Palette.Ink.SetAlpha(0), Palette.Ink.SetAlpha(0.5f)));
    }

    private static void PaintFloodlight(Painter painter, Vector2 head, float side)
    {
        const float lampGap = 21;
        const float glowRadius = 150;
        var light = Palette.Cyan.Lighten(0.75f);
        var glow = Brush.Radial(head, glowRadius, light.SetAlpha(0.3f), light.SetAlpha(0.07f), light.SetAlpha(0));
        painter.Circle(head, glowRadius, glow);
        painter.Rect(new Area(head.X - 4, head.Y, 8, 260), Palette.DeepPanel);

        // The move and the turn apply to the lamp panel alone: the glow and the pole are already
        // painted, upright.
        using var _ = painter.Save();
        painter.Translate(head);
        painter.Rotate(side * 10);
        painter.Rect(Area.Around(Vector2.Zero, new Vector2(76, 54)), Palette.DeepPanel, 10);
        // Three columns by two rows around the panel's middle: lamp 4 has column 0 and row 0.5, so
        // it sits at (0, 10.5).
        for (var lamp = 0; lamp < 6; lamp++)
            painter.Circle(new Vector2((lamp % 3) - 1, (lamp / 3) - 0.5f) * lampGap, 8, light);
    }

    // The crowd is dim, and dimmer to the back, so that the characters stand out against it.
    private static void PaintCrowd(Painter painter, Area area, Area stands)
    {
        // The same crowd at every painting.
        var seating = new Random(1);
        // Starts with the back row, as each tier's oval covers the lower part of the row behind.
        // Dimness falls from 0.8 there to 0.64 in front. Each seat draws three random numbers in a
        // fixed order; one more draw would change the crowd from there on.
        for (var row = 0; row < SeatRows; row++)
        {
            var tier = stands.Offset(0, row * SeatHeight);
            var wall = Color.Lerp(Palette.Panel, Palette.DeepPanel, (float)row / SeatRows);
            var dimness = 0.8f - (row * 0.04f);
            painter.Oval(tier, wall);
            // Odd rows start half a seat, 9.5, to the right, so that heads show between those in
            // front.
            for (var x = row % 2 * SeatWidth / 2; x < area.Width + SeatWidth; x += SeatWidth)
            {
                var head = new Vector2(x, TopOf(tier, x) + 2 + seating.Next(6));
                var shirt = Color.Lerp(Shirts[seating.Next(Shirts.Length)], wall, dimness);
                painter.Rect(new Area(head.X - 8, head.Y + 5, 16, SeatHeight), shirt, 6);
                painter.Circle(head, 5.5f, Color.Lerp(Faces[seating.Next(Faces.Length)], wall, dimness));
            }
        }
    }

    /// <summary>
    /// The bands are full ovals, each covering all but a strip of the one before. In the middle
    /// they start 9, 26, 52 and 87 below the ground's edge, and end once a start passes the bottom
    /// of the screen.
    /// </summary>
    private static void PaintPitch(Painter painter, Area area, Area ground)
    {
        var boards = ground.Offset(0, -BoardsHeight);
        painter.Oval(boards, Palette.Button);
        painter.Oval(boards, Brush.Stroke(Palette.DeepPanel, Metrics.Outline));
        painter.Oval(ground, Palette.Grass.Shade(0.3f));

        // Mown bands, wider the nearer they are.
        for (var (band, depth) = (0, 9f); ground.Y + depth < area.Height; band++, depth += 8 + (band * 9))
            painter.Oval(ground.Offset(0, depth), band % 2 == 0 ? Palette.Grass : Palette.LightGrass);

        var centerSpot = new Vector2(area.Center.X, ground.Y + 92);
        painter.Oval(Area.Around(centerSpot, new Vector2(660, 124)), Brush.Stroke(Palette.White.SetAlpha(0.5f), 4));
    }

    /// <summary>
    /// The height of the oval's upper edge at x, from the ellipse equation. With a width of 2432, a
    /// height of 760 and x 640 left of the centre, across is -0.53 and the edge lies about 57 below
    /// the oval's top. Beyond the oval's sides the root is NaN.
    /// </summary>
    private static float TopOf(Area oval, float x)
    {
        var across = (x - oval.Center.X) / (oval.Width / 2);
        return oval.Center.Y - (oval.Height / 2 * MathF.Sqrt(1 - (across * across)));
    }
}
