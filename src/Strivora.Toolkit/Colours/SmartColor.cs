namespace Strivora.Toolkit.Colours;

/// <summary>
/// A palette, and the nodes that show its entries, each whitened, darkened and faded in its own measure.
/// </summary>
public sealed class SmartColor : Component
{
    public List<SmartColorObject> objects = [];

    /// <summary>The palette. Writing to it never makes it longer.</summary>
    public List<Color> sourceColors = [Color.White];

    private float saturation;
    private float brightness = 1;
    private float alpha = 1;

    /// <summary>Whitens; it is multiplied by each object's own, so it does nothing where that is 0.</summary>
    public float Saturation
    {
        get => saturation;
        set => Change(ref saturation, value);
    }

    public float Brightness
    {
        get => brightness;
        set => Change(ref brightness, value);
    }

    public float Alpha
    {
        get => alpha;
        set => Change(ref alpha, value);
    }

    public void UpdateColors()
    {
        foreach (var colored in objects)
        {
            colored.smartColor = this;
            if (colored.TargetObject.Exists())
                colored.Update();
            else
                Log.Error($"Missing target object on {Node.Name}", Node);
        }
    }

    /// <summary>Replaces the first entries of the palette.</summary>
    public void SetColors(params ReadOnlySpan<Color> colors)
    {
        for (var i = 0; i < colors.Length; i++)
            sourceColors[i] = colors[i];
        UpdateColors();
    }

    public void SetColor(int index, Color color, bool isUpdate = true)
    {
        sourceColors[index] = color;
        if (isUpdate)
            UpdateColors();
    }

    protected override void OnCreate() => UpdateColors();

    private void Change(ref float factor, float value)
    {
        factor = value;
        UpdateColors();
    }

    /// <summary>
    /// One node that shows an entry of the palette. A node converts to one that shows the first as it is.
    /// </summary>
    public class SmartColorObject : ColorSetter
    {
        /// <summary>The owner, from its first update on.</summary>
        public SmartColor? smartColor;

        public int sourceColorIndex;

        private float saturation;
        private float brightness = 1;
        private float alpha = 1;

        public virtual float Saturation
        {
            get => saturation;
            set => Change(ref saturation, value);
        }

        public virtual float Brightness
        {
            get => brightness;
            set => Change(ref brightness, value);
        }

        public virtual float Alpha
        {
            get => alpha;
            set => Change(ref alpha, value);
        }

        public static implicit operator SmartColorObject(Node target) => new() { TargetObject = target };

        public void Update()
        {
            if (smartColor is not { sourceColors.Count: > 0 } owner)
                return;

            var color = owner.sourceColors[sourceColorIndex]
                .SetSaturation(owner.saturation * Saturation)
                .SetBrightness(owner.brightness * Brightness);
            SetColors(ColorExtentions.SetAlpha(color, color.A * owner.alpha * Alpha));
        }

        private void Change(ref float factor, float value)
        {
            if (factor == value)
                return;

            factor = value;
            Update();
        }
    }
}
