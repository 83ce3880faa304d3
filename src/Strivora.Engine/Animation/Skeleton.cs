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

    internal void Paint(Painter painter, Area area, ReadOnlySpan<BonePose> poses)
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
        painter.StretchesRestImages = true;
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
}
