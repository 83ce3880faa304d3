/*
 * Pins how command text turns into a chain of keyword nodes and how a scroller walks through text.
 * The theory follows child links from a Command and flattens them into one string of parent>type
 * pairs, so a word under the wrong keyword shows in a single comparison.
 */
using Strivora.Core.Sql;
using Strivora.Core.Sql.Keywords;

namespace Strivora.Core.Tests.Sql;

public class KeywordParserTests
{
    [Theory]
    [InlineData("select count top * from dil where", "Select Select>Count Top Cross From From>Name Where")]
    [InlineData("SELECT top a,  b from (T) where",
        "Select Select>Top Select>Name Select>Name Select>From From>Name Select>Where")]
    [InlineData(" , ", "")]
    public void Each_word_is_placed_under_the_keyword_that_still_accepts_it(string text, string chain)
    {
        List<string> nodes = [];
        // A node without a parent yields ">Select", and the trim leaves "Select".
        for (var node = new Command(text).child; node is not null; node = node.child)
            nodes.Add($"{node.parent?.GetType().Name}>{node.GetType().Name}".TrimStart('>'));

        Assert.Equal(chain, string.Join(' ', nodes));
    }

    [Fact]
    public void The_scroller_reads_from_its_mark()
    {
        var scroller = new StringScroller("ab cd", autoMark: false);

        Assert.Equal((true, "ab "), (scroller.Scroll(3, out var text), text));
        Assert.Equal((true, "ab"), (scroller.Read(out text, 1), text));
        Assert.Equal((true, "ab "), (scroller.Read(out text, -1), text));
        // The mark moves to position 3 of 5, so scrolling 3 more throws while 2 lands on the end.
        scroller.Mark();
        Assert.Equal((false, ""), (scroller.Read(out text, 1), text));

        Assert.Throws<ArgumentOutOfRangeException>(() => scroller.Scroll(3, out _));
        Assert.True(scroller.IsLast(2) && scroller.Scroll(2, out _));
        Assert.Equal((false, ""), (scroller.Peek(1, out text), text));
    }
}
