using System.Runtime.InteropServices;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Physics;

/// <summary>A collider that touches a body, or a sensor that overlaps it. The normal points at the body.</summary>
internal readonly record struct Touch(Body Body, Collider Other, Vector3 Normal, float RelativeSpeed);

/// <summary>Remembers which pairs touch from one step to the next, and tells the listeners what changed.</summary>
internal sealed class Touches
{
    private List<Touch> current = [];
    private List<Touch> previous = [];

    public void BeginStep()
    {
        (current, previous) = (previous, current);
        current.Clear();
    }

    public bool TouchedLastStep(Body body, Collider other) => Holds(previous, body, other);

    /// <summary>Notes a touch. A pair that touches several times in a step keeps its first one.</summary>
    public void Note(in Touch touch)
    {
        if (!Holds(current, touch.Body, touch.Other))
            current.Add(touch);
    }

    /// <summary>
    /// Sensors speak first, so that a pick-up is settled before the bump that comes with it is heard.
    /// </summary>
    public void Announce()
    {
        foreach (var touch in previous)
        {
            if (touch.Other is Sensor && !Holds(current, touch.Body, touch.Other))
                Tell(touch.Other, touch.Body, static (ISensorListener it, Body body) => it.OnSensorExit(body));
        }

        foreach (var touch in current)
        {
            if (touch.Other is Sensor)
                AnnounceOverlap(touch);
        }

        foreach (var touch in current)
        {
            if (touch.Other is Sensor)
                continue;

            var begins = !TouchedLastStep(touch.Body, touch.Other);
            AnnounceContact(touch.Body, new Contact(touch.Other, touch.Normal, touch.RelativeSpeed), begins);
            AnnounceContact(touch.Other, new Contact(touch.Body, -touch.Normal, touch.RelativeSpeed), begins);
        }
    }

    private static void AnnounceContact(Collider receiver, Contact contact, bool begins)
    {
        if (begins)
            Tell(receiver, contact, static (IContactListener it, Contact told) => it.OnContactBegin(told));
        Tell(receiver, contact, static (IContactListener it, Contact told) => it.OnContactStay(told));
    }

    /// <summary>Tells the running listeners on a collider's node, those that are added meanwhile included.</summary>
    private static void Tell<TListener, TNews>(Collider collider, TNews news, Action<TListener, TNews> tell)
    {
        var components = collider.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (TListener listener and Component { IsRunning: true }))
                continue;

            try
            {
                tell(listener, news);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener);
            }
        }
    }

    private static bool Holds(List<Touch> touches, Body body, Collider other)
    {
        foreach (ref readonly var touch in CollectionsMarshal.AsSpan(touches))
        {
            if (touch.Body == body && touch.Other == other)
                return true;
        }

        return false;
    }

    private void AnnounceOverlap(in Touch touch)
    {
        if (!TouchedLastStep(touch.Body, touch.Other))
            Tell(touch.Other, touch.Body, static (ISensorListener it, Body body) => it.OnSensorEnter(body));
        Tell(touch.Other, touch.Body, static (ISensorListener it, Body body) => it.OnSensorStay(body));
    }
}
