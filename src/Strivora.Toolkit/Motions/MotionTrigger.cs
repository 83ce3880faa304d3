namespace Strivora.Toolkit.Motions;

/// <summary>Fires a list of links to motions: all of them, or one by its motion's name.</summary>
public sealed class MotionTrigger : Component
{
    public List<ConnectedMotionInfo> triggers = [];

    public void Trigger()
    {
        foreach (var link in triggers)
            link.Trigger();
    }

    /// <summary>Fires every link later; never at once, even for a delay of 0.</summary>
    public void Trigger(float delay) => CallLater(Trigger, delay);

    /// <summary>Fires the first link whose motion was given that name.</summary>
    public void Trigger(string name) => triggers.Find(link => link.motion?.motionName == name)?.Trigger();
}
