/*
 * Paints a full-area radial gradient from Glow through their midpoint to Edge, then lays faint
 * white rays over it from the same centre, slightly above the middle.
 */
namespace Strivora.Game.Theme.Shapes;

/// <summary>The glow and rays behind a page. Each part of the game has its own colours.</summary>
internal sealed record BackdropShape(Color Glow, Color Edge) : Shape
{
    public static readonly BackdropShape Blue = new(Color.Hex(0x3B69D1), Color.Hex(0x15246A));
    public static readonly BackdropShape Violet = new(Color.Hex(0x6A56CC), Color.Hex(0x221C66));
    public static readonly BackdropShape Teal = new(Color.Hex(0x21A0B5), Color.Hex(0x10336B));
    public static readonly BackdropShape Ember = new(Color.Hex(0xE8833A), Color.Hex(0x66204F));
    public static readonly BackdropShape Night = new(Color.Hex(0x2A3F8F), Color.Hex(0x0C1336));

    private const int Rays = 18;

    public override bool IsOpaque => true;

    public override void Paint(Painter painter, Area area)
    {
        var center = new Vector2(area.Width / 2, area.Height * 0.46f);
        var reach = area.Size.Length() / 2 * 1.05f;
        painter.Rect(area, Brush.Radial(center, reach, Glow, Color.Lerp(Glow, Edge, 0.5f), Edge));

        var light = Brush.Radial(
            center, reach, Palette.White.SetAlpha(0), Palette.White.SetAlpha(0.07f), Palette.White.SetAlpha(0.03f));
        // With 18 rays the pitch is 20 degrees and each ray sweeps 10, leaving an equal gap. Ray 0
        // starts at -5, so it is centred on angle zero. The 1.2 carries the rays past the farthest
        // corner, so their ends stay out of view.
        const float pitch = 360f / Rays;
        for (var i = 0; i < Rays; i++)
            painter.Arc(center, reach * 1.2f, (i - 0.25f) * pitch, pitch / 2, light);
    }
}
