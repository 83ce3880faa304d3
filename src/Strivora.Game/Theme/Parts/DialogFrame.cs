using Strivora.Engine.Maths;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Theme.Parts;

/// <summary>
/// Marks something that pops up over a dimmed screen, so that what floats over the pages keeps out of its way: toasts
/// stay off its title, the guide's bubble off its box, and a loose tooltip from the screen below closes.
/// </summary>
internal sealed class DialogFrame : Component
{
    // In the order of their last opening, so that the last one that shows lies on top.
    private static readonly Global<List<DialogFrame>> Frames = new(() => []);

    /// <summary>What pops up: the dialog's box.</summary>
    public required Node box;

    /// <summary>The strip with the dialog's title, where it has one.</summary>
    public Node? title;

    private Widget? widget;

    /// <summary>The dialog that lies on top of those that show, or none.</summary>
    public static DialogFrame? Topmost
    {
        get
        {
            var frames = Frames.Value;
            for (var index = frames.Count - 1; index >= 0; index--)
            {
                if (frames[index].IsShown)
                    return frames[index];
            }

            return null;
        }
    }

    /// <summary>Where a part of something that grows into place will lie on the screen once it has grown.</summary>
    public static Box Settled(Node part, Node growing)
    {
        var bounds = part.Rect.WorldBounds;
        var growth = growing.LocalScale.X;
        if (growth <= 0 || growth == 1)
            return bounds;

        // It grows about its own point, which stays where it is.
        var fixedPoint = growing.Position.AsVector2();
        return new Box(fixedPoint + ((bounds.Min - fixedPoint) / growth), bounds.Size / growth);
    }

    /// <summary>Whether the dialog is opening or open, and all that holds it too.</summary>
    public bool IsShown
    {
        get
        {
            if (!Node.IsActiveInTree)
                return false;
            for (var holder = widget; holder is not null; holder = holder.parentWidget)
            {
                if (!holder.IsOpen)
                    return false;
            }

            return widget is not null;
        }
    }

    /// <summary>Where the box comes to rest on the screen, while it still grows into place too.</summary>
    public Box Bounds => Settled(box, box);

    public Box? TitleBounds => title is null ? null : Settled(title, box);

    protected override void OnCreate()
    {
        widget = Node.Find<Widget>();
        widget?.stateChanged += OnStateChanged;
        Frames.Value.Add(this);
    }

    protected override void OnDestroyed()
    {
        widget?.stateChanged -= OnStateChanged;
        Frames.Value.Remove(this);
    }

    private void OnStateChanged(Widget changed)
    {
        if (changed.State != WidgetState.BeginOpen)
            return;

        var frames = Frames.Value;
        frames.Remove(this);
        frames.Add(this);

        // A tooltip without a parent floats over the whole screen below; it belongs to that screen, not over this one.
        if (PopupInfos.lastPopup is { parent: null, IsOpen: true } tooltip && !tooltip.Node.IsWithin(Node))
            tooltip.Close();
    }
}
