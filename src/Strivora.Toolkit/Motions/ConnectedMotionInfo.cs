namespace Strivora.Toolkit.Motions;

/// <summary>
/// A link that plays, pauses, continues or stops a motion. A motion converts to the link that plays it.
/// </summary>
public sealed class ConnectedMotionInfo
{
    public MotionBase? motion;
    public TriggerType connectedType;
    public float delay;

    /// <summary>The progress of the owning motion at which the link fires.</summary>
    public float progress = 1;

    /// <summary>Whether it has fired in the owner's current run.</summary>
    public bool isTrigger;

    public enum TriggerType
    {
        Play,
        Pause,
        Continue,
        Stop,
    }

    /// <summary>The node of the linked motion, while there is one; without it the link does nothing.</summary>
    public Node? motionObject => motion is { IsAttached: true, IsDestroyed: false } ? motion.Node : null;

    public static implicit operator ConnectedMotionInfo(MotionBase motion) => new() { motion = motion };

    public void Trigger()
    {
        if (motion is null || motionObject is null)
            return;

        switch (connectedType)
        {
            case TriggerType.Play:
                motion.Play(delay);
                break;
            case TriggerType.Pause:
                motion.Pause(delay);
                break;
            case TriggerType.Continue:
                motion.Continue(delay);
                break;
            case TriggerType.Stop:
                motion.Stop(delay);
                break;
        }
    }
}
