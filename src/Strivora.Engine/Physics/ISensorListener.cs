namespace Strivora.Engine.Physics;

/// <summary>A component that hears which bodies overlap the <see cref="Sensor"/> of its node.</summary>
public interface ISensorListener
{
    void OnSensorEnter(Body other)
    {
    }

    /// <summary>Called in every step of an overlap, the first included.</summary>
    void OnSensorStay(Body other)
    {
    }

    /// <summary>Called when an overlap is over, also because the body was switched off or destroyed.</summary>
    void OnSensorExit(Body other)
    {
    }
}
