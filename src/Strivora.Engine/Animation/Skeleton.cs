using Strivora.Engine.Drawing;

namespace Strivora.Engine.Animation;

/// <summary>
/// A drawing cut into its top-level elements and bound to a rig. Elements without an id, such as a shadow on the
/// ground, stand still.
/// </summary>
public sealed class Skeleton(Sprite drawing, Rig rig)
{
    private readonly Dictionary<SkeletonClip, int> firstMoved = [];

    public Sprite Drawing { get; } = drawing;

    public Rig Rig { get; } = rig;

    /// <summary>The pieces, for <see cref="Sprite.Preload"/>.</summary>
    public IEnumerable<Sprite> Sprites => Drawing.Layers.Select(layer => layer.Sprite);

    /// <summary>Paints the posed drawing over an area; a pose that comes back alike may be drawn from kept pixels.</summary>
    internal void Paint(Painter painter, Area area, ReadOnlySpan<BonePose> poses, KeptPoses? images = null, PoseKey? key = null)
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
        var layers = Drawing.Layers.Length;
        if (images is null || key is not { Clip: { } clip } pose || !painter.IsPlain)
        {
            PaintLayers(painter, placed, ..layers);
            return;
        }

        // The layers below all that the clip moves look the same in every pose, and are kept apart.
        var from = FirstMovedBy(clip);
        if (from > 0)
            images.Paint(painter, this, placed, ..from, PoseKey.Still(from), pose);
        if (from < layers)
            images.Paint(painter, this, placed, from..layers, pose, pose);
    }

    /// <summary>Some of the pieces, from the back to the front, each moved by its bone, in the drawing's units.</summary>
    internal void PaintLayers(Painter painter, ReadOnlySpan<(Matrix3x2 Matrix, float Opacity)> placed, Range range)
    {
        var layers = Drawing.Layers;
        for (var i = range.Start.Value; i < range.End.Value; i++)
        {
            var (id, sprite) = layers[i];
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

    /// <summary>The first layer that a clip moves, or the count of layers when it moves none.</summary>
    private int FirstMovedBy(SkeletonClip clip)
    {
        if (firstMoved.TryGetValue(clip, out var first))
            return first;

        var moved = new bool[Rig.Bones.Count];
        foreach (var bone in clip.Bones)
            moved[Rig.IndexOf(bone)] = true;
        for (var i = 0; i < moved.Length; i++)
            moved[i] |= Rig.Bones[i].Parent >= 0 && moved[Rig.Bones[i].Parent];

        var layers = Drawing.Layers;
        first = Array.FindIndex(layers, layer => layer.Id is not null && moved[Rig.IndexOf(layer.Id)]);
        return firstMoved[clip] = first < 0 ? layers.Length : first;
    }
}
