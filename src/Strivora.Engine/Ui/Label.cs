using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>A text. Its colour is that of the letters and leaves the outline alone. It lets touches through.</summary>
public sealed class Label : Graphic, ILayoutContent
{
    private KeptLayout shown;
    private KeptLayout unbounded;
    private KeptLayout wrapped;

    public Label(string text = "", TextStyle? style = null)
    {
        Text = text;
        Style = style ?? TextStyle.Default;
        TakesTouches = false;
    }

    public string Text { get; set; }

    public TextStyle Style { get; set; }

    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    public Alignment Alignment
    {
        get => Style.Alignment;
        set => Style = Style with { Alignment = value };
    }

    /// <summary>The width of the longest line, without wrapping or shrinking.</summary>
    public float PreferredWidth => MathF.Ceiling(unbounded.For(Text, Style, Vector2.Zero).Size.X);

    /// <summary>The height of the lines at the rectangle's present width.</summary>
    public float PreferredHeight => MathF.Ceiling(
        wrapped.For(Text, Style, new Vector2(Style.Wraps ? Node.Rect.Width : 0, 0)).Size.Y);

    /// <summary>The font size after shrinking to the rectangle.</summary>
    public float ShownFontSize => Shown.FontSize;

    /// <summary>Whether the text does not fit even at its smallest size.</summary>
    public bool IsCutShort => Shown.IsCutShort;

    /// <summary>
    /// The upright box around the lines as they are drawn, without their outline; on a canvas, in screen pixels.
    /// </summary>
    public Box WorldTextBounds
    {
        get
        {
            var size = Shown.Size;
            var rect = Node.Rect;
            var bounds = rect.Bounds;

            // The layout measures from the rectangle's top left corner, with y running down.
            var corner = (rect.Size - size) * Style.Alignment.Shares();
            var topLeft = new Vector3(bounds.Min.X + corner.X, bounds.Max.Y - corner.Y, 0);
            var first = Node.ToWorld(topLeft).AsVector2();
            var second = Node.ToWorld(topLeft + new Vector3(size.X, -size.Y, 0)).AsVector2();
            return new Box(Vector2.Min(first, second), Vector2.Abs(second - first));
        }
    }

    private TextLayout Shown => shown.For(Text, Style, Node.Rect.Size);

    float ILayoutContent.Preferred(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    protected override void Paint(Painter painter, Area area) => painter.Text(Shown, area.TopLeft, Color);

    protected override void ApplyColor(Painter painter)
    {
    }

    /// <summary>Spares the search for a layout while nothing has changed.</summary>
    private struct KeptLayout
    {
        private (string Text, TextStyle Style, Vector2 Box) key;
        private TextLayout? layout;

        public TextLayout For(string text, TextStyle style, Vector2 box)
        {
            if (layout is null || key.Text != text || key.Style != style || key.Box != box)
                (key, layout) = ((text, style, box), TextLayout.Of(text, style, box));

            return layout;
        }
    }
}
