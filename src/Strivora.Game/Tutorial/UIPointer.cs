using Strivora.Toolkit.Motions;

namespace Strivora.Game.Tutorial;

/// <summary>The pulsing hand that points at the one control the tutorial wants used.</summary>
internal sealed class UIPointer : ScaleMotion
{
    /// <summary>The key of the packaged pointer.</summary>
    public const string Key = "UIPointer";

    /// <summary>The share of the screen at its bottom where the hand turns over.</summary>
    private const float LowShare = 0.16f;

    /// <summary>The stages' ranges are sizes of the hand; on this canvas they come out a little smaller.</summary>
    private const float RangeScale = 0.75f;

    /// <summary>How far from the middle towards its edge the tip touches a control, as a share of its height.</summary>
    private const float TipInset = 0.28f;

    public Node? target;
    public Vector3 offset;

    /// <summary>Pulses between two sizes, at the target plus an offset.</summary>
    public void Play(float rangeMin, float rangeMax, Vector3 offset)
    {
        this.offset = offset;
        Stop();
        startPoint = new Vector3(rangeMin * RangeScale);
        targetPoint = new Vector3(rangeMax * RangeScale);
        Play();
        Follow();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Follow();
    }

    private void Follow()
    {
        if (target.OrNull() is not { } followed)
            return;

        // A control's position is its pivot, which may be any corner: the hand goes by its middle.
        var point = followed.HasRect ? new Vector3(followed.Rect.WorldBounds.Center, 0) : followed.Position;

        // The hand hangs below what it points at, but comes from above where there is no room below (y runs up).
        // Its tip stops short of the middle, so that the control's own words still show.
        var isLow = Node.Parent is { HasRect: true } canvas
            && point.Y < canvas.Rect.WorldBounds.Min.Y + (LowShare * canvas.Rect.WorldBounds.Height);
        if (followed.HasRect)
            point.Y += (isLow ? 1 : -1) * TipInset * followed.Rect.WorldBounds.Height;
        Node.Position = point + offset;
        Node.LocalAngles = new Vector3(0, 0, isLow ? 180 : 0);
    }
}
