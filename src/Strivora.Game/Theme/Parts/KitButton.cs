using Strivora.Game.Theme.Shapes;

namespace Strivora.Game.Theme.Parts;

/// <summary>A button of the kit, whose colour and words a page can change.</summary>
internal sealed class KitButton(Action? clicked, ShapeGraphic face) : Button(clicked)
{
    public Color Color
    {
        get => ((ButtonShape)face.Shape).Color;
        set => face.Shape = (ButtonShape)face.Shape with { Color = value };
    }

    /// <summary>The first text on the button.</summary>
    public Label Label =>
        Node.FindInChildren<Label>(includeInactive: true) ?? throw new InvalidOperationException($"{this} has no text.");
}
