using Strivora.Engine.Drawing;

namespace Strivora.Engine.Animation;

/// <summary>
/// A drawing cut into its top-level elements and bound to a rig. Elements without an id, such as a shadow on the
/// ground, stand still.
/// </summary>
public sealed class Skeleton(Sprite drawing, Rig rig)
{
    public Sprite Drawing { get; } = drawing;

    public Rig Rig { get; } = rig;

    /// <summary>The pieces, for <see cref="Sprite.Preload"/>.</summary>
    public IEnumerable<Sprite> Sprites => Drawing.Layers.Select(layer => layer.Sprite);

    /// <summary>Paints the posed drawing over an area, from the image of its pose where the track keeps one.</summary>
    internal void Paint(Painter painter, Area area, ReadOnlySpan<BonePose> poses, PoseImages? images = null)
    {
        Span<(Matrix3x2 Matrix, float Opacity)> placed = stackalloc (Matrix3x2, float)[poses.Length];
        for (var i = 0; i < poses.Length; i++)
        {
            var (pivot, parent) = Rig.Bones[i];
            var above = parent < 0 ? (Matrix: Matrix3x2.Identity, Opacity: 1f) : placed[parent];
            placed[i] = (poses[i].Around(pivot) * above.Matrix, poses[i].Opacity * above.Opacity);
        }

        using var figure = painter.Save();
        var scale = area.Size / Drawing.Size;
        painter.Translate(area.TopLeft);
        painter.Scale(scale);
        painter.Translate(-Drawing.Bounds.TopLeft);
        painter.RestScale *= scale.X;
        painter.SnapsToPixels = false;
        if (images?.ShapeFor(painter, placed) is { } whole)
        {
            painter.SnapsToPixels = true;
            painter.Shape(whole, whole.Region);
            return;
        }

        PaintLayers(painter, placed);
    }

    /// <summary>The pieces, each moved by its bone, in the drawing's units.</summary>
    internal void PaintLayers(Painter painter, ReadOnlySpan<(Matrix3x2 Matrix, float Opacity)> placed)
    {
        foreach (var (id, sprite) in Drawing.Layers)
        {
            using var layer = painter.Save();
            if (id is not null)
            {
                var (matrix, opacity) = placed[Rig.IndexOf(id)];
                painter.Transform(matrix);
                painter.Fade(opacity);
            }

            painter.Sprite(sprite, sprite.Bounds);
        }
    }

    /// <summary>Where the posed pieces may reach, in the drawing's units.</summary>
    internal Area ReachOf(ReadOnlySpan<(Matrix3x2 Matrix, float Opacity)> placed)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (id, sprite) in Drawing.Layers)
        {
            var matrix = id is null ? Matrix3x2.Identity : placed[Rig.IndexOf(id)].Matrix;
            var bounds = sprite.Bounds;
            foreach (var corner in (ReadOnlySpan<Vector2>)
                [bounds.TopLeft, new(bounds.Right, bounds.Y), new(bounds.X, bounds.Bottom), bounds.TopLeft + bounds.Size])
            {
                var point = Vector2.Transform(corner, matrix);
                (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
            }
        }

        return new Area(least.X, least.Y, most.X - least.X, most.Y - least.Y);
    }
}
