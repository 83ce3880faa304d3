using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;
using Strivora.Engine.World;

namespace Strivora.Engine.Physics;

/// <summary>
/// A solid sphere that moves its node. Pushes wait for the next step, so they do not show in <see cref="Velocity"/>
/// and writing the velocity does not cancel them. Writing the node's position is a teleport.
/// </summary>
public sealed class Body : Collider, IInterpolated
{
    /// <summary>A teleport shorter than this, such as that of a carried body, is drawn as a movement.</summary>
    private const float LongestGlide = 1;

    private Vector3 lastCentre;
    private Vector3 pendingAcceleration;
    private Vector3 pendingVelocity;

    /// <summary>The radius at scale 1. The sphere grows with its node's x scale.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Mass { get; set; } = 1;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Whether the body gives way wholly to bodies that do not, as a ball does to a runner.</summary>
    public bool GivesWay { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>The spin in radians a second. It follows from rolling and never acts on the motion.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>The fastest spin that rolling gives; 0 for a body that stays upright.</summary>
    public float MaxAngularVelocity { get; set; }

    /// <summary>What to add to the node's position to draw the body between its last two steps.</summary>
    public Vector3 DrawOffset => (lastCentre - Centre) * (1 - GameTime.StepFraction);

    internal Vector3 Centre { get; set; }

    /// <summary>Where the centre stood when the step began.</summary>
    internal Vector3 StepStart { get; private set; }

    internal float WorldRadius { get; private set; }

    /// <summary>Accelerates the body during the next step, whatever its mass.</summary>
    public void Accelerate(Vector3 acceleration) => pendingAcceleration += acceleration;

    /// <summary>Lets a force act during the next step.</summary>
    public void ApplyForce(Vector3 force) => pendingAcceleration += force / Mass;

    /// <summary>Changes the body's momentum at the start of the next step.</summary>
    public void ApplyImpulse(Vector3 impulse) => pendingVelocity += impulse / Mass;

    internal void BeginStep(Vector3 gravity, float stepTime)
    {
        var position = Node.Position;
        lastCentre = Vector3.Distance(position, Centre) < LongestGlide ? Centre : position;
        Centre = StepStart = position;
        WorldRadius = Radius * Node.WorldScale.X;
        Velocity += pendingVelocity + (pendingAcceleration + gravity) * stepTime;
        Velocity *= MathF.Max(0, 1 - Drag * stepTime);
        pendingVelocity = pendingAcceleration = Vector3.Zero;
    }

    internal void RollOn(Vector3 surfaceNormal)
    {
        if (MaxAngularVelocity > 0)
            AngularVelocity = (Vector3.Cross(surfaceNormal, Velocity) / WorldRadius).Limited(MaxAngularVelocity);
    }
}
