/*
 * Paints falling paper from a single clock: Play sets it to zero, OnFrame moves it on, and Paint
 * works out the place, turn and colour of each piece from its index and the time. No state is kept
 * per piece, so a new Play simply restarts the same fall.
 */
namespace Strivora.Game.Results;

/// <summary>A shower of paper over the whole page, which falls once each time it is played.</summary>
internal sealed class Confetti : Graphic
{
    private const int Pieces = 110;
    private const float LatestStartSeconds = 1.6f;
    private const float FastestFallSeconds = 1.8f;
    private const float SlowestFallSeconds = 3.2f;
    private const float Sway = 26;

    private static readonly Color[] Colors =
        [Palette.Gold, Palette.Cyan, Palette.Red, Palette.Green, Palette.White, Palette.Purple];

    /// <summary>
    /// Infinity counts as long finished, and adding frame times leaves it infinite, so nothing
    /// falls before the first Play.
    /// </summary>
    private float elapsed = float.PositiveInfinity;

    /// <summary>
    /// The last possible start plus the slowest fall, 1.6 + 3.2 = 4.8 seconds, so no piece is cut
    /// off on its way.
    /// </summary>
    public bool IsFalling => elapsed < LatestStartSeconds + SlowestFallSeconds;

    public static Confetti Build() =>
        Kit.Stack().Named("Confetti").Fill().Attach(new Confetti { TakesTouches = false });

    public void Play() => elapsed = 0;

    protected override void OnFrame() => elapsed += GameTime.Delta;

    protected override void Paint(Painter painter, Area area)
    {
        for (var i = 0; IsFalling && i < Pieces; i++)
        {
            var age = elapsed - (Scatter(i, 2) * LatestStartSeconds);
            var fallen = age / float.Lerp(FastestFallSeconds, SlowestFallSeconds, Scatter(i, 3));
            // Below 0 the piece has not started yet, and above 1 it has passed the bottom edge.
            if (fallen is < 0 or > 1)
                continue;

            var turn = i + (age * float.Lerp(3, 7, Scatter(i, 5)));
            var center = new Vector2(
                (Scatter(i, 7) * area.Width) + (MathF.Sin(turn / 2) * Sway),
                float.Lerp(-Sway, area.Height + Sway, fallen));
            var (sin, cos) = MathF.SinCos(turn / 3);
            var (along, across) = (new Vector2(cos, sin) * 9, new Vector2(-sin, cos) * 5.5f * MathF.Cos(turn));
            painter.Polygon(
                [center - along - across, center + along - across, center + along + across, center - along + across],
                Colors[i % Colors.Length]);
        }
    }

    /// <summary>Spreads the pieces evenly over 0 to 1, in another order for every prime.</summary>
    private static float Scatter(int piece, int prime) => piece * piece * MathF.Sqrt(prime) % 1;
}
