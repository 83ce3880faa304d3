using Strivora.Engine.Inputs;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Dialogs;

/// <summary>
/// A message or a question. Each is a copy of the template at "warnings/messageBox", whose buttons are the sub-widgets
/// "ok", "yes" and "no". Enter and the back key answer the newest box.
/// </summary>
public sealed class MessageBox : Widget
{
    public required Label text;
    public required Label headerText;
    public object[] objects = [];
    public Action<ButtonType, object[]>? callback;
    public bool isCopy;

    private Type type;
    private int openingFrame;

    public enum Type
    {
        Ok,
        YesNo,
    }

    public enum ButtonType
    {
        Ok,
        Yes,
        No,
    }

    // First, so that the pages under the box never see the keys that answer it.
    protected override int StepOrder => int.MinValue;

    private bool IsNewest =>
        parentWidget?.subWidgets.FindLast(static box => box is MessageBox { IsOpen: true }) == this;

    /// <summary>Opens a box under the default header.</summary>
    public static MessageBox? Open(
        string description,
        Type buttonType = Type.Ok,
        Action<ButtonType, object[]>? callback = null,
        params object[] objects) =>
        Open(Language.Translate("messageBoxDefaultHeader"), description, buttonType, callback, objects);

    /// <summary>Opens a box and returns it; none in a scene that lacks the template.</summary>
    public static MessageBox? Open(
        string header,
        string description,
        Type buttonType = Type.Ok,
        Action<ButtonType, object[]>? callback = null,
        params object[] objects)
    {
        if (GetWidget<MessageBox>("warnings/messageBox") is not { parentWidget: { } warnings } template)
            return null;

        var box = template.Node.Copy(warnings.Node).Get<MessageBox>();
        box.callback = callback;
        box.text.Text = description;
        box.headerText.Text = header;
        box.objects = objects;
        box.isCopy = true;
        box.type = buttonType;
        box.openingFrame = GameTime.Frame;
        box.Open();
        foreach (var button in box.GetSubWidgets(ButtonsOf(buttonType)))
            button.Open();
        return box;
    }

    public void ButtonOk() => Result(ButtonType.Ok);

    public void ButtonYes() => Result(ButtonType.Yes);

    public void ButtonNo() => Result(ButtonType.No);

    /// <summary>
    /// Tells the callback and then closes. A box that is closing has had its answer, and takes no other.
    /// </summary>
    public void Result(ButtonType button)
    {
        if (!IsOpen)
            return;

        Log.Guard(() => callback?.Invoke(button, objects), this);
        Close();
    }

    protected override void OnFrame()
    {
        // The key that brought the box up must not also answer it.
        if (!IsNewest || GameTime.Frame == openingFrame)
            return;

        if (Keyboard.TakePress(Key.Enter))
            Result(type == Type.YesNo ? ButtonType.Yes : ButtonType.Ok);
        else if (Keyboard.TakePress(Keyboard.Back))
            Result(type == Type.YesNo ? ButtonType.No : ButtonType.Ok);
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (isCopy && state == WidgetState.EndClose)
            Node.Destroy();
    }

    private static string[] ButtonsOf(Type type) => type switch
    {
        Type.Ok => ["ok"],
        Type.YesNo => ["yes", "no"],
        _ => [],
    };
}
