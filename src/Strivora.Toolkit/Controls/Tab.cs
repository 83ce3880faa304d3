namespace Strivora.Toolkit.Controls;

/// <summary>One button of a <see cref="TabButtonSystem"/>, raised or lowered.</summary>
public sealed class Tab : Component
{
    /// <summary>Set when the system is initialised.</summary>
    public TabButtonSystem? system;

    public Graphic? backgroundImage;
    public Label? valueText;

    /// <summary>With a background, the further images change too, each to the colour at its own index.</summary>
    public bool isMultiImage;

    public List<Graphic> changeImages = [];
    public List<Color> imageColorsActive = [];
    public List<Color> imageColorsDeactive = [];

    public LayoutRect rectTransform => Node.Rect;

    public void Up() => Move(isUp: true);

    public void Down() => Move(isUp: false);

    private void Move(bool isUp)
    {
        if (system is null)
            throw new InvalidOperationException($"The tab system of {Node} is not initialised.");

        valueText?.Color = isUp ? system.activeTextColor : system.deactiveTextColor;
        backgroundImage?.Color = isUp ? system.activeColor : system.deactiveColor;
        if (isMultiImage && backgroundImage is not null)
        {
            foreach (var (image, color) in changeImages.Zip(isUp ? imageColorsActive : imageColorsDeactive))
                image.Color = color;
        }

        rectTransform.AnchoredPosition += new Vector2(0, isUp ? system.deltaY : -system.deltaY);
        if (system.isSibling && system.panel is { } panel)
            Node.SiblingIndex = isUp ? panel.SiblingIndex : panel.SiblingIndex - 1;
    }
}
