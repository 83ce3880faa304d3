/*
 * Draws paper chips whose delay, speed, flutter and size are drawn once, when the graphic is made.
 * Painting keeps no state, so any Progress can be shown in any order.
 */
using Strivora.Game.Match.Visuals.Effects;

namespace Strivora.Game.Match.Boards;

/// <summary>A shower of paper through its rectangle. Each piece's place follows from the progress alone.</summary>
internal sealed class Confetti(int count) : Graphic
{
    private readonly Piece[] pieces = Scatter(count);

    /// <summary>From 0, above the top, to 1, below the bottom.</summary>
    public float Progress { get; set; }

    protected override void Paint(Painter painter, Area area)
    {
        foreach (var piece in pieces)
        {
            // Even the latest and slowest piece gets to (1 - 0.35) * 1.6 = 1.04 heights. At 0 no
            // fall is above 0, so all start over the top edge.
            var fall = (Progress - piece.Delay) * piece.Speed;
            var flutter = MathF.Sin((fall * piece.Flutter) + piece.Flutter);
            // Restores the painter after each piece; otherwise the moves and turns would add up.
            using var scope = painter.Save();
            painter.Translate(new Vector2((piece.X * area.Width) + (flutter * 30), (fall * area.Height) - piece.Size));
            painter.Rotate(fall * piece.Flutter * 50);
            // The height shrinks and flips with the flutter, so the chip seems to tumble.
            painter.Scale(new Vector2(piece.Size, piece.Size * flutter));
            painter.Path(Figures.Chip, Color.White);
        }
    }

    private static Piece[] Scatter(int count)
    {
        // The fixed seed gives the same shower for the same count.
        var dice = new Random(count);
        float Between(float least, float most) => float.Lerp(least, most, dice.NextSingle());
        Piece Any() => new(Between(0, 1), Between(0, 0.35f), Between(1.6f, 2.6f), Between(8, 18), Between(16, 28));
        return [.. Enumerable.Range(0, count).Select(_ => Any())];
    }

    private readonly record struct Piece(float X, float Delay, float Speed, float Flutter, float Size);
}
