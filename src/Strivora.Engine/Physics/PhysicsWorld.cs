using Strivora.Engine.Hosting;

namespace Strivora.Engine.Physics;

/// <summary>
/// Moves spheres among fixed boxes. There is no friction but each body's drag, and overlaps are undone without adding
/// speed. Pairs are solved in the order in which their colliders were enabled, so a run repeats exactly.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>Slower hits do not rebound, so that bodies come to rest.</summary>
    private const float MinBounceSpeed = 2;

    /// <summary>How far a touching pair may part and still touch, so that a resting contact does not flicker.</summary>
    private const float ContactSkin = 0.02f;

    /// <summary>No body moves more than this share of its radius between two searches for contacts.</summary>
    private const float MaxTravelInRadii = 0.8f;

    private const int MaxSlices = 64;

    private static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private readonly List<Body> bodies = [];
    private readonly List<BoxCollider> boxes = [];
    private readonly List<Sensor> sensors = [];
    private readonly Touches touches = new();

    public static PhysicsWorld Current => Runtime.Current.Physics;

    /// <summary>Simulates one step and then tells the listeners of its contacts.</summary>
    public void Step(float stepTime)
    {
        touches.BeginStep();
        foreach (var box in boxes)
            box.Locate();
        foreach (var sensor in sensors)
            sensor.Locate();
        foreach (var body in bodies)
            body.BeginStep(Gravity, stepTime);

        var slices = SlicesFor(stepTime);
        for (var slice = 0; slice < slices; slice++)
        {
            foreach (var body in bodies)
                body.Centre += body.Velocity * (stepTime / slices);

            SenseOverlaps();

            // Boxes come last: a body squeezed between another and a wall must not end up in the wall.
            CollideBodies();
            CollideWithBoxes();
        }

        foreach (var body in bodies)
            body.Node.Position = body.Centre;
        touches.Announce();
    }

    public void Add(Collider collider)
    {
        switch (collider)
        {
            case Body body:
                bodies.Add(body);
                break;
            case BoxCollider box:
                boxes.Add(box);
                break;
            case Sensor sensor:
                sensors.Add(sensor);
                break;
        }
    }

    public void Remove(Collider collider)
    {
        switch (collider)
        {
            case Body body:
                bodies.Remove(body);
                break;
            case BoxCollider box:
                boxes.Remove(box);
                break;
            case Sensor sensor:
                sensors.Remove(sensor);
                break;
        }
    }

    /// <summary>The speed that a hit adds along its normal: enough to stop the closing, and more to rebound.</summary>
    private static float Recoil(Collider first, Collider second, float closingSpeed) => closingSpeed switch
    {
        <= 0 => 0,
        < MinBounceSpeed => closingSpeed,
        _ => closingSpeed * (1 + (first.Bounciness + second.Bounciness) / 2),
    };

    /// <summary>How much of a hit's push goes to <paramref name="body"/> rather than to the other.</summary>
    private static float ShareOf(Body body, Body other)
    {
        if (body.GivesWay == other.GivesWay)
            return other.Mass / (body.Mass + other.Mass);
        return body.GivesWay ? 1 : 0;
    }

    private int SlicesFor(float stepTime)
    {
        var slices = 1f;
        foreach (var body in bodies)
        {
            if (body.WorldRadius > 0)
                slices = MathF.Max(slices, body.Velocity.Length() * stepTime / (body.WorldRadius * MaxTravelInRadii));
        }

        return (int)MathF.Ceiling(MathF.Min(slices, MaxSlices));
    }

    private void SenseOverlaps()
    {
        foreach (var sensor in sensors)
        {
            var centre = sensor.Centre;
            foreach (var body in bodies)
            {
                var reach = sensor.WorldRadius + body.WorldRadius;
                if (Vector3.DistanceSquared(centre, body.Centre) <= reach * reach
                    && body != sensor.Carrier
                    && sensor.Layer.Meets(body.Layer))
                {
                    touches.Note(new Touch(body, sensor, Vector3.Zero, 0));
                }
            }
        }
    }

    private void CollideBodies()
    {
        for (var first = 0; first < bodies.Count; first++)
        {
            var body = bodies[first];
            for (var second = first + 1; second < bodies.Count; second++)
            {
                var other = bodies[second];
                var reach = body.WorldRadius + other.WorldRadius + ContactSkin;
                if (Vector3.DistanceSquared(body.Centre, other.Centre) <= reach * reach
                    && body.Layer.Meets(other.Layer))
                    Collide(body, other);
            }
        }
    }

    private void CollideWithBoxes()
    {
        foreach (var body in bodies)
        {
            foreach (var box in boxes)
            {
                if (box.IsWithin(body.WorldRadius + ContactSkin, body.Centre) && body.Layer.Meets(box.Layer))
                    Collide(body, box);
            }
        }
    }

    private void Collide(Body body, Body other)
    {
        var offset = body.Centre - other.Centre;
        var distance = offset.Length();
        var normal = distance > 0 ? offset / distance : Vector3.UnitX;
        var overlap = body.WorldRadius + other.WorldRadius - distance;
        var relativeVelocity = body.Velocity - other.Velocity;
        if (!Meets(new Touch(body, other, normal, relativeVelocity.Length()), overlap))
            return;

        var recoil = Recoil(body, other, -Vector3.Dot(relativeVelocity, normal));
        var share = ShareOf(body, other);
        body.Centre += normal * (overlap * share);
        body.Velocity += normal * (recoil * share);
        other.Centre -= normal * (overlap * (1 - share));
        other.Velocity -= normal * (recoil * (1 - share));
    }

    private void Collide(Body body, BoxCollider box)
    {
        var overlap = body.WorldRadius - box.DistanceTo(body.Centre, body.WorldRadius, body.StepStart, out var normal);
        if (!Meets(new Touch(body, box, normal, body.Velocity.Length()), overlap))
            return;

        body.Centre += normal * overlap;
        body.Velocity += normal * Recoil(body, box, -Vector3.Dot(body.Velocity, normal));
        body.RollOn(normal);
    }

    /// <summary>Notes a pair that overlaps or is still within the skin, and tells whether it overlaps.</summary>
    private bool Meets(in Touch touch, float overlap)
    {
        if (overlap >= 0 || touches.TouchedLastStep(touch.Body, touch.Other))
            touches.Note(touch);
        return overlap >= 0;
    }
}
