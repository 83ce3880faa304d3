using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>A bar that fills up to its value, which the pointer can set.</summary>
public sealed class Slider : RangeControl
{
    /// <summary>Stretched over its parent from the start up to the value.</summary>
    public Node? Fill { get; init; }

    /// <summary>Anchored to its parent at the value.</summary>
    public Node? Handle { get; init; }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    private protected override void Show()
    {
        Span(Fill, 0, Value);
        Span(Handle, Value, Value);
    }

    private protected override void Follow(PointerEvent pointer) => Value = Along(Handle ?? Fill, pointer);
}
