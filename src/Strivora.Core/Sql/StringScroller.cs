namespace Strivora.Core.Sql;

/// <summary>A cursor over a text, with a mark from which the scrolled characters are read as a word.</summary>
public sealed class StringScroller(string source, bool autoMark)
{
    private int mark;

    public string Source => source;
    public int Index { get; set; }

    /// <summary>Whether <see cref="Read"/> moves the mark up to the cursor.</summary>
    public bool AutoMark { get; set; } = autoMark;

    /// <summary>Takes the next characters; false at the end of the text.</summary>
    public bool Scroll(int length, out string current)
    {
        var found = Peek(length, out current);
        Index += current.Length;
        return found;
    }

    /// <summary>Shows the next characters without moving; false at the end of the text.</summary>
    public bool Peek(int length, out string current)
    {
        var found = Index < source.Length;
        current = found ? source.Substring(Index, length) : "";
        return found;
    }

    public bool IsLast(int length) => Index + length == source.Length;

    /// <summary>The text from the mark to so many characters before the cursor; false when that is empty.</summary>
    public bool Read(out string result, int rightOffset = 0)
    {
        var end = Index - Math.Max(rightOffset, 0);
        result = end > mark ? source[mark..end] : "";
        if (AutoMark)
            Mark();

        return result.Length > 0;
    }

    public void Mark() => mark = Index;

    /// <summary>Reads up to and over the next separator, which it returns; null when the text ends first.</summary>
    internal char? ReadTo(string separators, out string word)
    {
        var distance = source.AsSpan(Index).IndexOfAny(separators);
        if (distance < 0)
        {
            word = ReadRest();
            return null;
        }

        Index += distance + 1;
        Read(out word, 1);
        return source[Index - 1];
    }

    /// <summary>The next word that is not empty; the empty text when none is left.</summary>
    internal string ReadWord(string separators)
    {
        while (true)
        {
            if (ReadTo(separators, out var word) is null || word.Length > 0)
                return word;
        }
    }

    internal string ReadRest()
    {
        Index = source.Length;
        Read(out var rest);
        return rest;
    }
}
