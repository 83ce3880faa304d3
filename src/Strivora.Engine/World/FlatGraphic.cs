using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;

namespace Strivora.Engine.World;

/// <summary>
/// A rectangle in the x-y plane of its node. Derive from it to paint a look that changes every frame.
/// </summary>
public abstract class FlatGraphic : WorldGraphic
{
    /// <summary>The angles that lay a node's x-y plane on the ground, its top towards +z.</summary>
    public static readonly Vector3 OnGround = new(90, 0, 0);

    /// <summary>A plane that covers fewer square pixels a unit than this is seen from its edge.</summary>
    private const float LeastCover = 0.01f;

    /// <summary>The drawn size, before the node's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the rectangle that lies on the node, in fractions from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The rectangle in the node's own space.</summary>
    public Box Bounds => new(-Pivot * Size, Size);

    /// <summary>Paints in world units, with the node at (0, 0) and y running down. The colour is already set.</summary>
    protected abstract void Paint(Painter painter, Area area);

    protected sealed override void Draw(Painter painter, in WorldView view)
    {
        var placing = Node.WorldMatrix;
        placing.Translation += Node.DrawOffset;
        var toPixels = view.PlaneToPixels(placing);
        if (!(MathF.Abs(toPixels.GetDeterminant()) > LeastCover))
            return;

        painter.Transform(toPixels);
        Paint(painter, new Area(Bounds.X, -Bounds.Max.Y, Size.X, Size.Y));
    }
}
