namespace Strivora.Engine.Physics;

/// <summary>A component that hears of its node's solid contacts, after each step has been solved.</summary>
public interface IContactListener
{
    /// <summary>Called once when two colliders meet, and not again until they have parted.</summary>
    void OnContactBegin(in Contact contact)
    {
    }

    /// <summary>Called in every step in which two colliders touch, the first included.</summary>
    void OnContactStay(in Contact contact)
    {
    }
}
