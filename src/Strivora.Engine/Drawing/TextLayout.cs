using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>
/// A text set in a box whose top left corner is (0, 0): its lines, their places and the size that fits.
/// </summary>
internal sealed class TextLayout
{
    private const int MostKept = 2048;
    private const float ShrinkStep = 0.95f;
    private const string Ellipsis = "…";

    // Accents, descenders and the slant of italics reach beyond a line's box by up to this many font sizes.
    private const float Reach = 0.2f;

    // Shapes that letter themselves are painted on other threads, side by side with the frame's own texts.
    private static readonly ConcurrentDictionary<(string, TextStyle, Vector2), TextLayout> Kept = new();

    // Texts are rasterised side by side, so each thread paints with its own.
    [ThreadStatic]
    private static SKPaint? threadPaint;

    private readonly TextStyle style;
    private readonly Font font;
    private readonly Vector2 box;
    private readonly Vector2 limits;
    private readonly SKColor?[]? colors;
    private readonly List<TextLine> lines = [];
    private HashSet<int>? shortenedLines;

    private TextLayout(string text, TextStyle style, Vector2 box)
    {
        this.style = style;
        this.box = box;
        limits = new Vector2(box.X > 0 ? box.X : float.PositiveInfinity, box.Y > 0 ? box.Y : float.PositiveInfinity);
        font = Font.Of(style.Typeface);
        text = Printable(text);
        (Plain, colors) = style.Markup ? ColorMarkup.Parse(text) : (text, null);

        FontSize = style.Size;
        while (!BreakLines() && style.MinSize > 0)
        {
            if (FontSize <= style.MinSize)
            {
                CutShort();
                break;
            }

            FontSize = MathF.Max(style.MinSize, FontSize * ShrinkStep);
        }

        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        Size = new Vector2(widest * FontSize, lines.Count * LineHeight);
        if (Size.X > 0)
            InkBounds = MeasureInk();
    }

    /// <summary>The text without its markup.</summary>
    public string Plain { get; }

    public float FontSize { get; }

    public float LineHeight => FontSize * style.LineHeight;

    public Vector2 Size { get; }

    public Area InkBounds { get; }

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Whether some of the text had to give way to an ellipsis.</summary>
    public bool IsCutShort => shortenedLines is { Count: > 0 };

    private float Top => (box.Y - Size.Y) * style.Alignment.Shares().Y;

    /// <summary>The layout of a text; a box without a width or a height sets no limit on that axis.</summary>
    public static TextLayout Of(string text, TextStyle style, Vector2 box)
    {
        return Kept.GetOrAdd((text, style, box), static key => new TextLayout(key.Item1, key.Item2, key.Item3));
    }

    /// <summary>
    /// Forgets every layout once there are too many, between frames only: within a frame a text keeps one layout, and
    /// so one image, on every surface that the frame is drawn onto.
    /// </summary>
    internal static void EndFrame()
    {
        if (Kept.Count > MostKept)
            Kept.Clear();
    }

    /// <summary>The line on which a caret before that character stands.</summary>
    public int LineAt(int index)
    {
        var line = lines.Count - 1;
        while (line > 0 && lines[line].Start > index)
            line--;

        return line;
    }

    /// <summary>The top of a caret that stands before that character.</summary>
    public Vector2 CaretAt(int index) => CaretAt(index, LineAt(index));

    public Vector2 CaretAt(int index, int line)
    {
        var (start, end, width) = lines[line];
        var left = (box.X - width * FontSize) * style.Alignment.Shares().X;
        var before = font.Width(Plain.AsSpan(start..Math.Clamp(index, start, end)));
        return new Vector2(left + before * FontSize, Top + line * LineHeight);
    }

    /// <summary>The place between two characters that lies nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)MathF.Floor((point.Y - Top) / LineHeight), 0, lines.Count - 1);
        var (index, end, _) = lines[line];
        var x = CaretAt(index, line).X;
        while (index < end)
        {
            var length = StringInfo.GetNextTextElementLength(Plain.AsSpan(index..end));
            var width = font.Width(Plain.AsSpan(index, length)) * FontSize;
            if (point.X < x + width / 2)
                break;

            (index, x) = (index + length, x + width);
        }

        return index;
    }

    public void Paint(SKCanvas canvas, SKColor ink)
    {
        var paint = threadPaint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.StrokeJoin = SKStrokeJoin.Round;
        if (style.Outline > 0 || style.Shadow > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = style.Outline * FontSize;
            paint.Color = style.OutlineColor.ToSkia();
            if (style.Shadow > 0)
                PaintLines(canvas, paint, null, style.Shadow * FontSize);

            PaintLines(canvas, paint, null, 0);
        }

        paint.Style = SKPaintStyle.Fill;
        PaintLines(canvas, paint, ink, 0);
    }

    // Half a surrogate pair, as a name that was cut at a length can end with, would blank its whole line.
    private static string Printable(string text) => IsPrintable(text) ? text : string.Concat(text.EnumerateRunes()
        .Select(letter => Rune.IsControl(letter) && letter.Value != '\n' ? new Rune(' ') : letter));

    /// <summary>Whether a text has neither controls, but for line breaks, nor surrogates, which are all looked at.</summary>
    private static bool IsPrintable(string text)
    {
        foreach (var letter in text)
        {
            if ((char.IsControl(letter) && letter != '\n') || char.IsSurrogate(letter))
                return false;
        }

        return true;
    }

    private void PaintLines(SKCanvas canvas, SKPaint paint, SKColor? ink, float drop)
    {
        // Capitals and digits stand in the middle of their line.
        var toBaseline = new Vector2(0, (LineHeight + font.CapHeight * FontSize) / 2 + drop);
        for (var line = 0; line < lines.Count; line++)
        {
            var (start, end, _) = lines[line];
            while (start < end)
            {
                var stop = start + 1;
                while (stop < end && colors?[stop] == colors?[start])
                    stop++;

                if (ink is { } plainColor)
                    paint.Color = colors?[start] ?? plainColor;

                font.Draw(canvas, Plain.AsSpan(start..stop), CaretAt(start, line) + toBaseline, FontSize, paint);
                start = stop;
            }

            if (shortenedLines?.Contains(line) == true)
                font.Draw(canvas, Ellipsis, CaretAt(end, line) + toBaseline, FontSize, paint);
        }
    }

    /// <summary>Breaks the text at the present size, and tells whether it fits the box that way.</summary>
    private bool BreakLines()
    {
        var room = limits / FontSize;
        var wordsAreWhole = LineBreaker.Break(Plain, font, style.Wraps ? room.X : float.PositiveInfinity, lines);
        if (!wordsAreWhole || lines.Count > LinesThatFit())
            return false;

        foreach (var line in lines)
        {
            if (!LineBreaker.Fits(line.Width, room.X))
                return false;
        }

        return true;
    }

    // The first line needs no more room than its letters: the rest of a line's height is the gap to the next.
    private float LinesThatFit() => MathF.Floor((limits.Y - FontSize) / LineHeight) + 1;

    private void CutShort()
    {
        var kept = (int)Math.Clamp(LinesThatFit(), 1, lines.Count);
        var linesAreLost = kept < lines.Count;
        lines.RemoveRange(kept, lines.Count - kept);

        var room = limits.X / FontSize;
        var ellipsis = font.Width(Ellipsis);
        for (var i = 0; i < kept; i++)
        {
            var (start, end, width) = lines[i];
            if (LineBreaker.Fits(width, room) && !(linesAreLost && i == kept - 1))
                continue;

            end = start + LineBreaker.Fitting(Plain.AsSpan(start..end), font, room - ellipsis);
            lines[i] = new TextLine(start, end, font.Width(Plain.AsSpan(start..end)) + ellipsis);
            (shortenedLines ??= []).Add(i);
        }
    }

    private Area MeasureInk()
    {
        var corner = (box - Size) * style.Alignment.Shares();
        var margin = new Vector2((Reach + style.Outline / 2 + style.Shadow) * FontSize);
        var (from, to) = (Vector2.Round(corner - margin), Vector2.Round(corner + Size + margin));
        return new Area(from.X, from.Y, to.X - from.X, to.Y - from.Y);
    }
}
