using System.Globalization;

namespace Strivora.Engine.Drawing;

/// <summary>A stretch of a text that stands on one line, and its width in font sizes.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Splits a text into lines: at line breaks, at blanks, and within a word that no line can hold.</summary>
internal static class LineBreaker
{
    // A box that was sized for a text must hold it, whatever rounding did to the two widths.
    private const float Tolerance = 0.002f;

    /// <summary>Fills <paramref name="lines"/>, and tells whether every word stayed whole.</summary>
    public static bool Break(string text, Font font, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var wordsAreWhole = true;
        foreach (var paragraph in text.AsSpan().Split('\n'))
        {
            var (start, end) = (paragraph.Start.Value, paragraph.End.Value);
            do
            {
                var stop = start + Fitting(text.AsSpan(start..end), font, maxWidth);
                var next = stop;
                if (stop < end)
                {
                    var blank = text.LastIndexOf(' ', stop, stop - start);
                    wordsAreWhole &= blank >= 0;
                    (stop, next) = blank >= 0 ? (blank, blank + 1) : (stop, stop);
                }

                lines.Add(new TextLine(start, stop, font.Width(text.AsSpan(start..stop))));
                start = next;
            }
            while (start < end);
        }

        return wordsAreWhole;
    }

    /// <summary>How many characters fit into a width; one letter always does.</summary>
    public static int Fitting(ReadOnlySpan<char> text, Font font, float maxWidth)
    {
        if (Fits(font.Width(text), maxWidth))
            return text.Length;

        var (count, width) = (0, 0f);
        while (count < text.Length)
        {
            var length = StringInfo.GetNextTextElementLength(text[count..]);
            width += font.Width(text.Slice(count, length));
            if (count > 0 && !Fits(width, maxWidth))
                break;

            count += length;
        }

        return count;
    }

    public static bool Fits(float length, float room) => length <= room + Tolerance;
}
