using Strivora.Engine.Drawing;
using Strivora.Engine.Timing;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Animation;

/// <summary>An animated figure on a canvas, as large as fits its rectangle. It lets touches through.</summary>
public sealed class SkeletonGraphic : Graphic
{
    public SkeletonGraphic(Skeleton skeleton)
    {
        Track = new SkeletonTrack(skeleton);
        TakesTouches = false;
    }

    public SkeletonTrack Track { get; }

    protected override void OnFrame() =>
        Track.Advance(GameTime.Delta, posesAnew: Track.PosesPerSecond is not { } rate || GameTime.IsBeat(rate));

    /// <summary>A rectangle without a size shows the drawing in its own units, around the node's position.</summary>
    protected override void Paint(Painter painter, Area area)
    {
        var size = Track.Skeleton.Drawing.Size;
        Track.Paint(painter, area.IsEmpty ? Area.Around(area.Center, size) : area.Fit(size));
    }
}
