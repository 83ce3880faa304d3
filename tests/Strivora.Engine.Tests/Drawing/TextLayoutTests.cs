/*
 * Lays out short texts through TextLayout.Of and compares the lines, sizes and identity of the
 * results, then checks ColorMarkup.Parse on its own. Text widths come from real font measuring, so
 * several checks accept a range instead of one number.
 */
using SkiaSharp;
using Strivora.Engine.Drawing;

namespace Strivora.Engine.Tests.Drawing;

public sealed class TextLayoutTests
{
    [Fact]
    public void A_text_keeps_its_layout_for_the_whole_frame_however_many_others_it_meets()
    {
        var style = new TextStyle { Size = 20 };
        var clock = TextLayout.Of("1:58", style, new Vector2(90, 30));
        // Three thousand other texts in the same frame must not push the first layout out of the
        // cache.
        for (var count = 0; count < 3000; count++)
            TextLayout.Of($"{count}", style, new Vector2(90, 30));

        // Same compares references, so an equal layout that was built again would fail.
        Assert.Same(clock, TextLayout.Of("1:58", style, new Vector2(90, 30)));
        TextLayout.EndFrame();
        Assert.NotSame(clock, TextLayout.Of("1:58", style, new Vector2(90, 30)));
    }

    [Theory]
    [InlineData("one two three", 90, "one two|three")]
    [InlineData("one\n\ntwo\n", 90, "one||two|")]
    [InlineData("WWWWWWW a", 55, "WWW|WWW|W a")]
    [InlineData("W😀", 1, "W|😀")]
    [InlineData("", 90, "")]
    public void Lines_break_at_line_breaks_at_blanks_and_only_then_within_words(
        string text, float width, string expected)
    {
        var layout = TextLayout.Of(text, new TextStyle { Size = 20, Wraps = true }, new Vector2(width, 0));

        // Start and End index the source text, and the blank or line break at a break belongs to
        // neither line: "one two three" gives "one two" and "three".
        Assert.Equal(expected, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
    }

    [Theory]
    [InlineData("Play", false, 30, 30, false)]
    [InlineData("Karakterlerim", false, 15, 22, false)]
    [InlineData("Karakterlerim", true, 15, 22, false)]
    [InlineData("Şimdi aç ve ödülünü al", true, 15, 22, false)]
    [InlineData("A name that is much too long", false, 14, 14, true)]
    [InlineData("A description that goes on and on and on and on and on and on", true, 14, 14, true)]
    public void A_text_shrinks_to_its_box_and_is_cut_short_only_at_its_smallest_size(
        string text, bool wraps, float least, float most, bool isCutShort)
    {
        var style = new TextStyle { Size = 30, MinSize = 14, Wraps = wraps };

        var layout = TextLayout.Of(text, style, new Vector2(120, 45));

        Assert.InRange(layout.FontSize, least, most);
        Assert.InRange(layout.Size.X, 0, 120.1f);
        // The last line counts with its font size instead of its full line height, so the spacing
        // below it may hang out of the box.
        Assert.InRange(layout.Size.Y - layout.LineHeight + layout.FontSize, 0, 45);
        Assert.Equal(isCutShort, layout.IsCutShort);
    }

    /// <summary>
    /// The emoji takes two chars, so cutting at five keeps "Name" and half a surrogate pair.
    /// </summary>
    [Fact]
    public void A_name_that_was_cut_inside_an_emoji_still_shows() =>
        Assert.InRange(TextLayout.Of("Name😀"[..5], TextStyle.Default, Vector2.Zero).Size.X, 60, 100);

    [Fact]
    public void Markup_nests_leaves_other_tags_alone_and_is_off_unless_asked_for()
    {
        const string Text = "a<color=#00D0FF>b<color=white>c</color>d</color></color><color=nope>";

        var (plain, colors) = ColorMarkup.Parse(Text);

        Assert.Equal("abcd</color><color=nope>", plain);
        // There is one colour per character of the plain text, and null means no tag applies.
        // Closing white returns d to the outer blue, and the fifth entry belongs to the "<" of the
        // unmatched closing tag.
        Assert.Equal([null, new SKColor(0xFF00D0FF), SKColors.White, new SKColor(0xFF00D0FF), null], colors[..5]);
        Assert.Equal(Text, TextLayout.Of(Text, TextStyle.Default, Vector2.Zero).Plain);
    }
}
