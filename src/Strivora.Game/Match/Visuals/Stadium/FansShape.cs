/*
 * Paints one repeatable tile of crowd, 11 seats by 4 rows. Stands takes the four poses from Poses
 * and paves the terraces with one at a time, switching between them to make the crowd move. Paint
 * goes through the seats from the top row down and hands one seeded Random to PaintFan, which
 * takes each fan's look from it. The people match from pose to pose only while the number and
 * order of those draws do not depend on Beat or IsCheering.
 */
namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>A block of seats full of one team's fans, in one of the two beats of their sway or their cheer.</summary>
internal sealed record FansShape(Color Team, bool IsCheering, int Beat) : Shape
{
    public static readonly Vector2 TileSize = new(Columns * SeatWidth, Rows * RowHeight);

    private const int Columns = 11;
    private const int Rows = 4;
    private const float SeatWidth = 0.66f;
    private const float RowHeight = 0.84f;

    /// <summary>Keeps the crowd behind the play.</summary>
    private const float Dimming = 0.22f;

    private static readonly Brush Outline = Brush.Stroke(Palette.Ink, 0.035f);
    private static readonly Color[] Skins =
        [Color.Hex(0xFFD2A8), Color.Hex(0xF0B583), Color.Hex(0xC98A58), Color.Hex(0x8D5A3A)];
    private static readonly Color[] Hairs =
        [Color.Hex(0x2B2233), Color.Hex(0x6B3F22), Color.Hex(0xF2C14E), Color.Hex(0xD9622B)];

    public override bool IsOpaque => true;

    /// <summary>
    /// Stands relies on this order: it picks index beat at rest and 2 + beat while cheering.
    /// </summary>
    public static FansShape[] Poses(Color team) =>
        [new(team, false, 0), new(team, false, 1), new(team, true, 0), new(team, true, 1)];

    public override void Paint(Painter painter, Area area)
    {
        // The same seed seats the same people in every pose.
        var seating = new Random(Columns);
        painter.Rect(area.Inset(-1), Palette.DeepPanel);
        for (var row = 0; row < Rows; row++)
        {
            for (var seat = 0; seat < Columns; seat++)
                PaintFan(painter, new Vector2((seat + 0.5f) * SeatWidth, (row + 1) * RowHeight), seating);
            painter.Rect(new Area(-1, ((row + 1) * RowHeight) - 0.13f, area.Width + 2, 0.13f), Palette.Highlight);
        }

        painter.Rect(area.Inset(-1), Palette.Ink.SetAlpha(Dimming));
    }

    private void PaintFan(Painter painter, Vector2 seat, Random seating)
    {
        Color[] shirts = [Team, Team, Team.Lighten(0.35f), Team.Shade(0.25f), Palette.White, Palette.Gold];
        var (shirt, skin) = (shirts[seating.Next(shirts.Length)], Skins[seating.Next(Skins.Length)]);
        var hair = seating.Next(4) == 0 ? Team : Hairs[seating.Next(Hairs.Length)];
        // Each fan draws 0 or 1 and is up only in that beat, so some rise as the others sink.
        var isUp = seating.Next(2) == Beat;
        // The draw must stand before IsCheering: the other way round, || would skip it in a cheer
        // and shift all later draws.
        var waves = seating.Next(6) == 0 || IsCheering;
        var rise = isUp ? IsCheering ? 0.11f : 0.035f : 0;
        var head = seat + new Vector2((seating.NextSingle() - 0.5f) * 0.04f, -0.53f - rise);

        // The bottom stays at seat.Y - 0.02 whatever the rise, so a leap stretches the body from
        // 0.38 to 0.49 instead of lifting it off the seat.
        var body = new Area(head.X - 0.22f, head.Y + 0.13f, 0.44f, seat.Y - head.Y - 0.15f);
        painter.Rect(body, shirt, 0.13f);
        painter.Rect(body, Outline, 0.13f);
        Blob(painter, head, 0.17f, skin);
        painter.Arc(head, 0.155f, -90, 180, hair);
        painter.Oval(Area.Around(head + new Vector2(0, 0.015f), new Vector2(0.27f, 0.15f)), skin);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            painter.Circle(head + new Vector2(side * 0.06f, 0.025f), 0.022f, Palette.Ink);
            if (waves)
                Blob(painter, head + new Vector2(side * 0.235f, isUp ? -0.09f : 0.07f), 0.055f, skin);
        }

        if (IsCheering)
            painter.Circle(head + new Vector2(0, 0.1f), 0.036f, Palette.Ink);
    }

    private static void Blob(Painter painter, Vector2 centre, float radius, Color color)
    {
        painter.Circle(centre, radius, color);
        painter.Circle(centre, radius, Outline);
    }
}
