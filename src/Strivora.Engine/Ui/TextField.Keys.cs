/*
 * Turns typed text and key presses into edits of the field's text, selection and caret. Insert and
 * UseKey both note the text, let the editor work and then call Announce, which scrolls to the
 * caret and raises Changed only if the text differs. Edit does not announce by itself, so a new
 * caller must do the same.
 */
using Strivora.Engine.Inputs;
using Strivora.Engine.Services;

namespace Strivora.Engine.Ui;

public sealed partial class TextField
{
    internal void Insert(string input)
    {
        var before = Text;
        editor.Insert(input, IsMultiline, CharacterLimit);
        Announce(before);
    }

    /// <summary>Acts on a key, and tells whether the press is used up.</summary>
    internal bool UseKey(Key key)
    {
        switch (key)
        {
            // In a field of many lines Enter goes on to Edit and becomes a line break. The
            // listener is read once, so that the answer matches the call even if the handler
            // unsubscribes.
            case Key.Enter when !IsMultiline:
                var submitted = Submitted;
                submitted?.Invoke(Text);
                return submitted is not null;
            case Key.Escape:
                Keys.MoveTo(null);
                return true;
            case Key.Tab:
                Keys.Cycle();
                return true;
            // Keys that Edit has no case for still count as used, such as Ctrl+C with nothing
            // selected.
            default:
                var before = Text;
                Edit(key, Keys.IsControlHeld, Keys.IsShiftHeld);
                Announce(before);
                return true;
        }
    }

    private void Edit(Key key, bool control, bool shift)
    {
        switch (key)
        {
            case Key.Left:
                editor.MoveBack(byWord: control, shift);
                break;
            case Key.Right:
                editor.MoveOn(byWord: control, shift);
                break;
            case Key.Up or Key.Down:
                editor.MoveTo(IndexOnLine(key == Key.Up ? -1 : 1), shift);
                break;
            case Key.Home:
                editor.MoveTo(control ? 0 : Lines.Lines[Lines.LineAt(editor.Caret)].Start, shift);
                break;
            case Key.End:
                editor.MoveTo(control ? Text.Length : Lines.Lines[Lines.LineAt(editor.Caret)].End, shift);
                break;
            case Key.Backspace:
                editor.DeleteBack(byWord: control);
                break;
            case Key.Delete:
                editor.DeleteOn(byWord: control);
                break;
            case Key.Enter:
                editor.Insert("\n", IsMultiline, CharacterLimit);
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            case Key.C when control && editor.HasSelection:
                Device.Shell.Clipboard = editor.Selection;
                break;
            case Key.X when control && editor.HasSelection:
                Device.Shell.Clipboard = editor.Selection;
                editor.ReplaceSelection("");
                break;
            case Key.V when control:
                editor.Insert(Device.Shell.Clipboard, IsMultiline, CharacterLimit);
                break;
        }
    }

    /// <summary>The place straight above or below the caret, so many lines away.</summary>
    private int IndexOnLine(int linesDown)
    {
        var lines = Lines;
        return lines.IndexAt(lines.CaretAt(editor.Caret) + new Vector2(0, (linesDown + 0.5f) * lines.LineHeight));
    }
}
