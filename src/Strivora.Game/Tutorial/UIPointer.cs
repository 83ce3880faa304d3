using Strivora.Toolkit.Motions;

namespace Strivora.Game.Tutorial;

/// <summary>The pulsing hand that points at the one control the tutorial wants used.</summary>
internal sealed class UIPointer : ScaleMotion
{
    /// <summary>The key of the packaged pointer.</summary>
    public const string Key = "UIPointer";

    public Node? target;
    public Vector3 offset;

    /// <summary>Pulses between two sizes, at the target plus an offset.</summary>
    public void Play(float rangeMin, float rangeMax, Vector3 offset)
    {
        this.offset = offset;
        Stop();
        startPoint = new Vector3(rangeMin);
        targetPoint = new Vector3(rangeMax);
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

        // A control's position is its pivot, which may be any corner: the hand goes to its middle.
        var point = followed.HasRect ? new Vector3(followed.Rect.WorldBounds.Center, 0) : followed.Position;
        Node.Position = point + offset;
    }
}
