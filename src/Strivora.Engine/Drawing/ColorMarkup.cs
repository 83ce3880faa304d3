using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>Takes the colour tags out of a text. Anything that is not such a tag stays as it is.</summary>
internal static partial class ColorMarkup
{
    private static readonly Dictionary<string, SKColor> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(0xFFFF4D5E),
        ["green"] = new(0xFF3DDC6B),
        ["blue"] = new(0xFF2F8BFF),
        ["yellow"] = new(0xFFFFC531),
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
    };

    /// <summary>The text without its tags, and the colour of each of its characters where a tag gives one.</summary>
    public static (string Plain, SKColor?[] Colors) Parse(string text)
    {
        var plain = new StringBuilder();
        var colors = new List<SKColor?>();
        var open = new Stack<SKColor>();
        var next = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            var value = tag.Groups["value"];
            var color = value.Success ? Read(value.Value) : null;
            if (value.Success ? color is null : open.Count == 0)
                continue;

            CopyUpTo(tag.Index);
            next += tag.Length;
            if (color is { } opened)
                open.Push(opened);
            else
                open.Pop();
        }

        CopyUpTo(text.Length);
        return (plain.ToString(), [.. colors]);

        void CopyUpTo(int end)
        {
            plain.Append(text, next, end - next);
            colors.AddRange(Enumerable.Repeat<SKColor?>(open.Count > 0 ? open.Peek() : null, end - next));
            next = end;
        }
    }

    private static SKColor? Read(string value) =>
        Names.TryGetValue(value, out var color) || SKColor.TryParse(value, out color) ? color : null;

    [GeneratedRegex("<color=(?<value>#[0-9A-Fa-f]{6}|[A-Za-z]+)>|</color>")]
    private static partial Regex Tag();
}
