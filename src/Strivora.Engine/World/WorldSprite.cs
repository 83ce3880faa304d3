using Strivora.Engine.Drawing;

namespace Strivora.Engine.World;

/// <summary>
/// Shows a sprite or a shape in the world, stretched or tiled over its size. Without either it shows nothing.
/// </summary>
public sealed class WorldSprite(Sprite? sprite = null) : FlatGraphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Shown when there is no sprite.</summary>
    public Shape? Shape { get; set; }

    /// <summary>
    /// The size at which the sprite repeats outwards from the node; none to stretch it. Tiles must stand upright.
    /// </summary>
    public Vector2? TileSize { get; set; }

    protected override void Paint(Painter painter, Area area)
    {
        if (Sprite is not null && TileSize is { } tileSize)
            painter.Pave(Sprite, area, tileSize);
        else if (Sprite is not null)
            painter.Sprite(Sprite, area);
        else if (Shape is not null)
            painter.Shape(Shape, area);
    }
}
