using Strivora.Engine.Diagnostics;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;

namespace Strivora.Engine.Ui;

/// <summary>
/// A text that the player edits. It draws the text in its colour, the hint, the selection and the caret; the frame
/// around them is another graphic's, on the same node or above it.
/// </summary>
public sealed partial class TextField : Graphic, IPressHandler, IDragHandler
{
    private const float CaretWidth = 2;
    private const float BlinkSeconds = 1;

    private readonly TextEditor editor = new();
    private TextStyle? editingStyle;
    private Vector2 scroll;
    private float lastActivity;

    /// <summary>Raised when the text changes, by the player's hand or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter in a field of one line. Without a listener the key is left to the page.</summary>
    public event Action<string>? Submitted;

    public event Action<bool>? FocusChanged;

    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            editor.Reset(value);
            Announce(before);
        }
    }

    /// <summary>The face and the size; the field decides on alignment and wrapping.</summary>
    public TextStyle Style { get; init; } = TextStyle.Default;

    public bool IsMultiline { get; init; }

    /// <summary>The most characters that the player can enter; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>What shows while the field is empty.</summary>
    public string Hint { get; set; } = "";

    public Color HintColor { get; set; } = Color.White.SetAlpha(0.5f);

    public Color SelectionColor { get; set; } = Color.Hex(0x2F8BFF).SetAlpha(0.6f);

    public Padding Padding { get; set; }

    public bool IsFocused => Keys.Field == this;

    internal bool IsReachable => IsRunning && TakesTouches && Node.IsTouchable();

    internal bool IsExposed => IsReachable && PointerInput.Reaches(Node);

    private static KeyboardFocus Keys => Runtime.Current.Ui.Focus;

    private Vector2 Room => Vector2.Max(Node.Rect.Size - Padding.Total, Vector2.One);

    private TextLayout Lines => LayoutOf(Text);

    /// <summary>Sends the keys here, with all of the text selected.</summary>
    public void Focus()
    {
        editor.SelectAll();
        Keys.MoveTo(this);
    }

    public void OnPress(PointerEvent pointer)
    {
        var extends = IsFocused && Keys.IsShiftHeld;
        editor.MoveTo(IndexAt(pointer), extends);
        Keys.MoveTo(this);
        Announce(Text);
    }

    public void OnDragBegin(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        editor.MoveTo(IndexAt(pointer), select: true);
        Announce(Text);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
    }

    internal void NoteFocus()
    {
        Announce(Text);
        Log.Guard(() => FocusChanged?.Invoke(IsFocused), this);
    }

    protected override void Paint(Painter painter, Area area)
    {
        var inner = area.Inset(Padding.Left, Padding.Top, Padding.Right, Padding.Bottom);
        painter.Clip(inner.Inset(-CaretWidth));
        painter.Translate(inner.TopLeft - scroll);
        var lines = Lines;
        if (IsFocused)
            PaintSelection(painter, lines);

        if (Text.Length == 0)
            painter.Text(LayoutOf(Hint), Vector2.Zero, HintColor);
        else
            painter.Text(lines, Vector2.Zero, Color);

        if (IsFocused && (GameTime.UnscaledNow - lastActivity) % BlinkSeconds < BlinkSeconds / 2)
        {
            var caret = lines.CaretAt(editor.Caret);
            painter.Rect(new Area(caret.X - CaretWidth / 2, caret.Y, CaretWidth, lines.LineHeight), Color);
        }
    }

    protected override void ApplyColor(Painter painter)
    {
    }

    private TextLayout LayoutOf(string text)
    {
        editingStyle ??= Style with
        {
            Alignment = IsMultiline ? Alignment.TopLeft : Alignment.Left,
            Wraps = IsMultiline,
            MinSize = 0,
            Markup = false,
        };
        return TextLayout.Of(text, editingStyle, Room);
    }

    private void PaintSelection(Painter painter, TextLayout lines)
    {
        for (var line = lines.LineAt(editor.SelectionStart); line <= lines.LineAt(editor.SelectionEnd); line++)
        {
            var (from, to) = (lines.CaretAt(editor.SelectionStart, line), lines.CaretAt(editor.SelectionEnd, line));
            painter.Rect(new Area(from.X, from.Y, to.X - from.X, lines.LineHeight), SelectionColor);
        }
    }

    private int IndexAt(PointerEvent pointer)
    {
        var (point, bounds) = (pointer.PositionIn(Node), Node.Rect.Bounds);
        return Lines.IndexAt(new Vector2(point.X - bounds.Min.X, bounds.Max.Y - point.Y) - Padding.Leading + scroll);
    }

    /// <summary>Ends every edit: keeps the caret lit and in view, and reports a change of the text.</summary>
    private void Announce(string textBefore)
    {
        scroll = IsAttached && Node.IsActiveInTree && IsFocused ? FollowCaret() : Vector2.Zero;
        if (Text != textBefore)
            Changed?.Invoke(Text);
    }

    private Vector2 FollowCaret()
    {
        lastActivity = GameTime.UnscaledNow;
        var lines = Lines;
        var caret = lines.CaretAt(editor.Caret);
        var showing = Vector2.Min(Vector2.Max(scroll, caret + new Vector2(0, lines.LineHeight) - Room), caret);
        var limited = Vector2.Max(Vector2.Min(showing, lines.Size - Room), Vector2.Zero);
        return IsMultiline ? limited with { X = 0 } : limited with { Y = 0 };
    }
}
