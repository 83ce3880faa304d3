using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;

namespace Strivora.Game.Theme.Parts;

/// <summary>
/// Keeps a toast off the title of the dialog on top: above the dialog where the screen leaves room, else just below
/// its title. Without a dialog, a page may give the toast a free place of its own.
/// </summary>
internal sealed class ToastPlacement : Component
{
    /// <summary>The line itself, which eases into its place within this node.</summary>
    public required Node line;

    private Vector2 lineRest;
    private Vector2 ownRest;

    protected override void OnCreate() => (lineRest, ownRest) = (line.Rect.AnchoredPosition, Node.Rect.AnchoredPosition);

    protected override void OnLateFrame()
    {
        var scale = Node.Parent?.WorldScale.Y ?? 1;
        var moved = Node.Rect.AnchoredPosition - ownRest;
        var rest = line.Rect.WorldBounds.Offset(0, (lineRest - line.Rect.AnchoredPosition - moved).Y * scale);
        // The line rises into place, so the node moves up and down; sideways the line moves itself.
        var spot = DialogFrame.Topmost is null ? ToastSpot.Shown : null;
        var restX = rest.Center.X - ((line.Rect.AnchoredPosition.X - lineRest.X) * scale);
        var aside = spot is { } place ? (place.Center.X - restX) / scale : 0;
        line.Rect.AnchoredPosition = line.Rect.AnchoredPosition with { X = lineRest.X + aside };
        var shift = spot is { } free ? free.Center.Y - rest.Center.Y
            : DialogFrame.Topmost?.TitleBounds is { } title ? Shift(rest, title, scale) : 0;
        Node.Rect.AnchoredPosition = ownRest + new Vector2(0, shift / scale);
    }

    /// <summary>How far up the toast must move, in screen pixels; down where it is less than nothing.</summary>
    private static float Shift(Box toast, Box title, float scale)
    {
        var gap = Metrics.Gap * scale;
        if (!toast.Inset(-gap).Overlaps(title))
            return 0;

        var up = title.Max.Y + gap - toast.Min.Y;
        return toast.Max.Y + up <= Screen.Height - gap ? up : title.Min.Y - gap - toast.Max.Y;
    }
}
