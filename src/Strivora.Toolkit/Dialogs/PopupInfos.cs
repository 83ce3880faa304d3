using Strivora.Engine.Inputs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Dialogs;

/// <summary>
/// A tooltip: a box of text with a pointer whose tip touches a point. Each is a copy of the template at "pages/infos",
/// and replaces the one before. The back key closes the newest before anything beneath it sees the key.
/// </summary>
public sealed class PopupInfos : Widget
{
    private const float UntilClosed = -1;
    private const int TemplateFontSize = -1;
    private const float SamePlace = 0.00001f;

    public required Label dataText;

    /// <summary>The pointer's image, which points down while it is not turned.</summary>
    public required Node pointer;

    /// <summary>The box, which fits itself to the text.</summary>
    public required Node content;

    /// <summary>The gap between the pointer and the nearest corner of the box.</summary>
    public float padding = 15;

    public bool isCopy;
    public PointerPosition pointerPosition;
    public Node? parent;

    /// <summary>Where the pointer's tip is, in the world.</summary>
    public Vector3 position;

    public int fontSize = TemplateFontSize;
    public string data = "";

    /// <summary>Whether the back key closes it; a bubble that someone speaks in stays until they are done.</summary>
    public bool closesOnBack = true;

    /// <summary>The side of the box on which the pointer sits, and then the end of that side.</summary>
    public enum PointerPosition
    {
        LeftTop,
        LeftCenter,
        LeftBot,
        RightTop,
        RightCenter,
        RightBot,
        TopLeft,
        TopCenter,
        TopRight,
        BotLeft,
        BotCenter,
        BotRight,
    }

    public static PopupInfos? lastPopup { get => field.OrNull(); private set; }

    public LayoutRect selfRect => Node.Rect;

    // After the message boxes and the spinner, which lie over every tooltip, and before any page's back button.
    protected override int StepOrder => int.MinValue + 2;

    public static PopupInfos? Open(string data, Vector3 position, PointerPosition pointerPosition) =>
        Open(data, position, parent: null, pointerPosition);

    public static PopupInfos? Open(string data, Vector3 position, float duration) =>
        Open(data, position, parent: null, duration);

    public static PopupInfos? Open(string data, Vector3 position, Node? parent, float duration) =>
        Open(data, position, parent, PointerPosition.LeftTop, duration);

    public static PopupInfos? Open(
        string data, Vector3 position, Node? parent, PointerPosition pointerPosition, int fontSize) =>
        Open(data, position, parent, pointerPosition, UntilClosed, fontSize);

    /// <summary>Shows a tooltip and returns it; none when the very same one is still shown, which then stays.</summary>
    public static PopupInfos? Open(
        string data,
        Vector3 position,
        Node? parent = null,
        PointerPosition pointerPosition = PointerPosition.LeftTop,
        float duration = UntilClosed,
        int fontSize = TemplateFontSize)
    {
        if (lastPopup is { IsOpen: true } shown
            && (shown.dataText.Text, shown.pointerPosition, shown.parent, shown.fontSize)
            == (data, pointerPosition, parent, fontSize)
            && Vector3.Distance(shown.position, position) < SamePlace)
        {
            return null;
        }

        lastPopup?.Close();
        if (GetWidget<PopupInfos>("pages/infos") is not { } template)
            return null;

        // A tooltip without any parent would lie outside every canvas.
        var popup = template.Node.Copy(parent ?? template.Node.Parent).Get<PopupInfos>();
        popup.data = data;
        popup.position = position;
        popup.parent = parent;
        popup.pointerPosition = pointerPosition;
        popup.fontSize = fontSize;
        popup.isCopy = true;
        popup.Prepare();
        popup.Open();
        if (duration != UntilClosed)
            popup.Close(duration);

        Layout.RebuildNow(popup.content);
        return lastPopup = popup;
    }

    public static void SetRectAnchor(LayoutRect rect, Vector2 value) => rect.Pin(value, rect.AnchoredPosition);

    public void SetAnchors(Vector2 value)
    {
        SetRectAnchor(selfRect, value);
        SetRectAnchor(content.Rect, value);
    }

    protected override void OnFrame()
    {
        if (isCopy && closesOnBack && lastPopup == this && State is WidgetState.BeginOpen or WidgetState.EndOpen
            && Node.IsShown() && Keyboard.TakePress(Keyboard.Back))
        {
            Close();
        }
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (isCopy && state == WidgetState.EndClose)
            Node.Destroy();
    }

    private void Prepare()
    {
        dataText.Text = data;
        if (fontSize != TemplateFontSize)
            dataText.FontSize = fontSize;

        var placement = PlacementOf(reach: pointer.Rect.Height, inset: padding + pointer.Rect.Width / 2);
        if (placement is var (anchor, boxPosition, _))
        {
            SetAnchors(anchor);
            content.Rect.AnchoredPosition = boxPosition;
        }

        pointer.LocalAngles = new Vector3(0, 0, placement?.PointerAngle ?? 0);
        Node.Position = position;
    }

    private Placement? PlacementOf(float reach, float inset) => pointerPosition switch
    {
        PointerPosition.LeftTop => new(new(0, 1), new(reach, inset), -90),
        PointerPosition.LeftCenter => new(new(0, 0.5f), new(reach, 0), -90),
        PointerPosition.LeftBot => new(new(0, 0), new(reach, -inset), -90),
        PointerPosition.RightTop => new(new(1, 1), new(-reach, inset), 90),
        PointerPosition.RightCenter => new(new(1, 0.5f), new(-reach, 0), 90),
        PointerPosition.RightBot => new(new(1, 0), new(-reach, -inset), 90),
        PointerPosition.TopLeft => new(new(0, 1), new(-inset, -reach), 180),
        PointerPosition.TopCenter => new(new(0.5f, 1), new(0, -reach), 180),
        PointerPosition.TopRight => new(new(1, 1), new(inset, -reach), 180),
        PointerPosition.BotLeft => new(new(0, 0), new(-inset, reach), 0),
        PointerPosition.BotCenter => new(new(0.5f, 0), new(0, reach), 0),
        PointerPosition.BotRight => new(new(1, 0), new(inset, reach), 0),
        _ => null,
    };

    private sealed record Placement(Vector2 Anchor, Vector2 BoxPosition, float PointerAngle);
}
