/*
 * Holds a string and two indices into it, counted in UTF-16 units; the selection is whatever lies
 * between them. Moves set the caret and either drag the anchor along or leave it to select.
 * Insertions and deletions all end in ReplaceSelection, which leaves the caret behind the new text
 * with nothing selected.
 */
using System.Globalization;
using System.Text;

namespace Strivora.Engine.Ui;

/// <summary>The text, caret and selection of a <see cref="TextField"/>, and the edits that keys make to them.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays where it is while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        // Comes after the text is set, because MoveTo clamps to the current length.
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void MoveBack(bool byWord, bool select) =>
        MoveTo(HasSelection && !select ? SelectionStart : Before(byWord), select);

    public void MoveOn(bool byWord, bool select) =>
        MoveTo(HasSelection && !select ? SelectionEnd : After(byWord), select);

    public void DeleteBack(bool byWord) => DeleteTo(Before(byWord));

    public void DeleteOn(bool byWord) => DeleteTo(After(byWord));

    /// <summary>Puts as much of the input in place of the selection as the limit allows; 0 is no limit.</summary>
    public void Insert(string input, bool keepLineBreaks, int limit)
    {
        // The selection is about to go, so it frees its length: with limit 10, 8 units of text and
        // 3 selected, 5 fit.
        var room = limit > 0 ? limit - (Text.Length - (SelectionEnd - SelectionStart)) : int.MaxValue;
        var accepted = new StringBuilder();
        foreach (var letter in input.ReplaceLineEndings("\n").EnumerateRunes())
        {
            var isBreak = letter.Value == '\n';
            var kept = Rune.IsWhiteSpace(letter) && !(isBreak && keepLineBreaks) ? new Rune(' ') : letter;
            // Stops at the first rune that does not fit whole, so a surrogate pair is never split.
            if (accepted.Length + kept.Utf16SequenceLength > room)
                break;

            // A line break is itself a control character, hence the exception; a tab has already
            // become a space.
            if (isBreak || !Rune.IsControl(kept))
                accepted.Append(kept.ToString());
        }

        // Input with nothing usable leaves the selection alone.
        if (accepted.Length > 0)
            ReplaceSelection(accepted.ToString());
    }

    public void ReplaceSelection(string replacement)
    {
        var start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), replacement, Text.AsSpan(SelectionEnd));
        MoveTo(start + replacement.Length, select: false);
    }

    private void DeleteTo(int index)
    {
        // An existing selection is deleted as it is and the index ignored.
        if (!HasSelection)
            MoveTo(index, select: true);

        ReplaceSelection("");
    }

    /// <summary>
    /// By word, "one two " with the caret at 8 gives 4, the start of "two". Otherwise it steps over
    /// a whole text element, such as a letter with its combining accent, and gives 0 at the start.
    /// </summary>
    private int Before(bool byWord) => byWord
        ? Text.AsSpan(0, Caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1
        : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    private int After(bool byWord)
    {
        var rest = Text.AsSpan(Caret);
        if (!byWord)
            return Caret + StringInfo.GetNextTextElementLength(rest);

        rest = rest.TrimStart();
        var blank = rest.IndexOfAny(' ', '\n');
        // Lands behind the next word: in "one two six" from 3, the trimmed rest is 7 long with its
        // blank at 3, so 11 - 7 + 3 = 7.
        return blank < 0 ? Text.Length : Text.Length - rest.Length + blank;
    }
}
