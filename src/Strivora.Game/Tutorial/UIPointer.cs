using Strivora.Toolkit.Motions;

namespace Strivora.Game.Tutorial;

/// <summary>The pulsing hand that points at the one control the tutorial wants used.</summary>
internal sealed class UIPointer : ScaleMotion
{
    /// <summary>The key of the packaged pointer.</summary>
    public const string Key = "UIPointer";

    /// <summary>The hand's length at a range of 1, from its tip to its wrist.</summary>
    public const float HandSize = 30;

    /// <summary>The stages' ranges are sizes of the hand; on this canvas they come out a little smaller.</summary>
    private const float RangeScale = 0.75f;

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

        if (!followed.HasRect)
        {
            Node.Position = followed.Position + offset;
            return;
        }

        // The hand hangs below what it points at, but comes from above where there is no room below (y runs up). Its
        // tip touches the edge of all the control draws, so that neither its words nor its key hints are hidden.
        var drawn = InPlay.Drawn(followed);
        var floor = Node.Parent is { HasRect: true } canvas ? canvas.Rect.WorldBounds.Min.Y : 0;
        var isLow = drawn.Min.Y - floor < HandSize * targetPoint.value.Y * Canvas.Scale;
        var tip = new Vector3(followed.Rect.WorldBounds.Center.X, isLow ? drawn.Max.Y : drawn.Min.Y, 0);
        Node.Position = tip + offset;
        Node.LocalAngles = new Vector3(0, 0, isLow ? 180 : 0);
    }
}
