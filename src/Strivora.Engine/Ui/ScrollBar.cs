using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>
/// A handle of some length that slides along its parent. At value 0 its length makes it a progress bar.
/// </summary>
public sealed class ScrollBar : RangeControl
{
    /// <summary>Where the handle is held, as a share of its length.</summary>
    private float grip;

    public required Node Handle { get; init; }

    /// <summary>The share of the track that the handle covers.</summary>
    public float HandleSize
    {
        get;
        set
        {
            field = Fraction(value);
            if (IsAttached)
                Show();
        }
    }

    private float HandleStart => Value * (1 - HandleSize);

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        grip = (Along(Handle, pointer) - HandleStart) / HandleSize;
        if (grip is >= 0 and <= 1)
            return;

        grip = 0.5f;
        OnDrag(pointer);
    }

    private protected override void Show() => Span(Handle, HandleStart, HandleStart + HandleSize);

    private protected override void Follow(PointerEvent pointer)
    {
        if (HandleSize < 1)
            Value = (Along(Handle, pointer) - grip * HandleSize) / (1 - HandleSize);
    }
}
