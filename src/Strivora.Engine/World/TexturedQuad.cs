using Strivora.Engine.Drawing;

namespace Strivora.Engine.World;

/// <summary>A flat mesh over which a texture repeats, and can be made to flow.</summary>
public sealed class TexturedQuad(Sprite texture) : FlatGraphic
{
    /// <summary>How often the texture repeats along each side.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>The point of the texture, in repeats, that lies at the bottom left corner.</summary>
    public Vector2 TextureOffset { get; set; }

    protected override void Paint(Painter painter, Area area)
    {
        if (TextureScale is not { X: > 0, Y: > 0 } || !painter.Shows(area))
            return;

        var tile = area.Size / TextureScale;
        var origin = new Vector2(area.X - (TextureOffset.X % 1 * tile.X), area.Bottom + (TextureOffset.Y % 1 * tile.Y));
        painter.Tile(texture, area, tile, origin);
    }
}
