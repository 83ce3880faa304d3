using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>
/// A value from 0 at the left or bottom to 1, shown through the anchors of other nodes. While it is not interactable
/// it is a mere display, and the pointer passes it by.
/// </summary>
public abstract class RangeControl : Control, IDragHandler
{
    private float current;

    public event Action<float>? ValueChanged;

    public Axis Axis { get; init; }

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetSilently(value);
            if (current != before)
                ValueChanged?.Invoke(current);
        }
    }

    public override bool WantsPointer => Interactable;

    /// <summary>Shows a value without raising <see cref="ValueChanged"/>.</summary>
    public void SetSilently(float value)
    {
        current = Fraction(value);
        Show();
    }

    public void OnDragBegin(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable)
            Follow(pointer);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
    }

    /// <summary>A share of nothing, 0 / 0, counts as none.</summary>
    private protected static float Fraction(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    protected override void OnCreate() => Show();

    private protected abstract void Show();

    private protected abstract void Follow(PointerEvent pointer);

    /// <summary>How far along the parent of a part the pointer is.</summary>
    private protected float Along(Node? part, PointerEvent pointer)
    {
        var track = part?.Parent ?? Node;
        var bounds = track.Rect.Bounds;
        return (pointer.PositionIn(track) - bounds.Min).On(Axis) / bounds.Size.On(Axis);
    }

    private protected void Span(Node? part, float from, float to)
    {
        if (part?.Rect is not { } rect)
            return;

        rect.AnchorMin = rect.AnchorMin.With(Axis, from);
        rect.AnchorMax = rect.AnchorMax.With(Axis, to);
    }
}
