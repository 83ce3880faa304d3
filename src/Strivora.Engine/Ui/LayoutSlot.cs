using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>
/// What a layout group remembers of one child. It tells the size that the child was given by its maker from the one
/// the group gave it, and moves the child only when its place changes, so that motions can play on it meanwhile.
/// </summary>
internal sealed class LayoutSlot : Component
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 Unknown = new(float.NaN);

    private Vector2 ownSize;
    private Vector2 assignedSize = Unknown;
    private Vector2 assignedPosition = Unknown;

    public float Grow => Node.Find<LayoutItem>()?.Grow ?? 0;

    /// <summary>The length that the group is about to give the child.</summary>
    public float Length { get; set; }

    /// <summary>Takes the child over: whatever size it has not got from the group is its own.</summary>
    public void Adopt()
    {
        var rect = Node.Rect;
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            if (rect.AnchorMin.On(axis) != rect.AnchorMax.On(axis))
                ownSize = ownSize.With(axis, 0);
            else if (rect.SizeDelta.On(axis) != assignedSize.On(axis))
                ownSize = ownSize.With(axis, rect.SizeDelta.On(axis));
        }

        assignedSize = rect.SizeDelta;
        rect.AnchorMin = rect.AnchorMax = TopLeft;
    }

    /// <summary>Whether the group may stretch or squeeze the child on an axis.</summary>
    public bool IsSoft(Axis axis) => !IsFitted(axis) && ownSize.On(axis) <= 0;

    public float Preferred(Axis axis) =>
        IsFitted(axis) || ownSize.On(axis) <= 0 ? Layout.ContentLength(Node, axis) : ownSize.On(axis);

    /// <summary>Gives the child its length and its distance from the group's left or top edge.</summary>
    public void Place(Axis axis, float start, float length)
    {
        var rect = Node.Rect;
        rect.SizeDelta = assignedSize = rect.SizeDelta.With(axis, length);
        var position = axis == Axis.Horizontal
            ? start + length * rect.Pivot.X
            : -start - length * (1 - rect.Pivot.Y);
        if (position == assignedPosition.On(axis))
            return;

        assignedPosition = assignedPosition.With(axis, position);
        rect.AnchoredPosition = rect.AnchoredPosition.With(axis, position);
    }

    public void ForgetPlace() => assignedPosition = Unknown;

    protected override void OnParentChanged() => ForgetPlace();

    private bool IsFitted(Axis axis) => Node.Find<SizeFitter>() is { Enabled: true } fitter && fitter.Fits(axis);
}
