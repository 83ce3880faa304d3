/*
 * Moves and draws a fixed pool of particles, with the living packed into the first Count slots.
 * Play throws a burst; each late frame then ages the living before it adds births at the style's
 * rate, so a newborn first moves a frame later. Positions are relative to the node if the style
 * follows it, else in the world, and Origin and Draw must agree on this.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Engine.Timing;

namespace Strivora.Engine.World;

/// <summary>
/// Throws out small flat figures. It has its own chance, so that a seeded game runs the same with or without it.
/// </summary>
public sealed class ParticleEmitter(ParticleStyle style) : WorldGraphic
{
    private readonly Particle[] particles = new Particle[style.MostAlive];
    private Vector3 lastOrigin;
    private float due;

    public bool PlaysOnStart { get; init; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>The particles that are alive.</summary>
    public int Count { get; private set; }

    private Random Dice => field ??= new Random((int)Serial);

    private Vector3 Origin => style.FollowsNode ? Vector3.Zero : Node.DrawnPosition;

    /// <summary>Throws the burst, and goes on at the style's rate.</summary>
    public void Play()
    {
        IsPlaying = true;
        lastOrigin = Origin;
        for (var i = 0; i < style.Burst; i++)
            Emit(lastOrigin);
    }

    /// <summary>Emits no more; the living fly on.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnStart()
    {
        if (PlaysOnStart)
            Play();
    }

    protected override void OnLateFrame()
    {
        var delta = GameTime.Delta;
        // Runs from the end, so that the last particle, which fills a dead one's slot, has already
        // moved this frame. If slot 2 of 5 dies, slot 4 is copied there, Count becomes 4 and the
        // loop goes on at 1.
        for (var i = Count - 1; i >= 0; i--)
        {
            if (!Advance(ref particles[i], delta))
                particles[i] = particles[--Count];
        }

        if (!IsPlaying)
            return;

        // Births are spread over the way that the node has come, or a fast one would leave clumps.
        var origin = Origin;
        // The fraction is carried over, so that low rates work at short frames: a rate of 24 and a
        // delta of 0.0625 make 1.5, which is one birth now and two in the next frame. With no
        // births the loop, and so the division, is skipped.
        due += style.Rate * delta;
        var births = (int)due;
        for (var i = 1; i <= births; i++)
            Emit(Vector3.Lerp(lastOrigin, origin, (float)i / births));
        due -= births;
        lastOrigin = origin;
    }

    protected override void Draw(Painter painter, in WorldView view)
    {
        var origin = style.FollowsNode ? Node.DrawnPosition : Vector3.Zero;
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var life = particle.Age / particle.Lifetime;
            var centre = view.ToPixels(origin + particle.Position);
            var size = particle.Size * style.Scale.Evaluate(life) * view.PixelsPerUnit;
            var color = particle.Color * style.Tint.Evaluate(life);
            if (style.Figure is null)
            {
                painter.Circle(centre, size / 2, color);
                continue;
            }

            using var scope = painter.Save();
            painter.Transform(Matrix3x2.CreateScale(size) * Turn(particle, view) * Matrix3x2.CreateTranslation(centre));
            painter.Path(style.Figure, color);
        }
    }

    private static Matrix3x2 Turn(in Particle particle, in WorldView view)
    {
        // Adding Lifetime gives a start angle that varies with a random lifetime: at 90 degrees a
        // second and a lifetime of 2, the figure turns from 180 to 360.
        if (particle.Spin != 0)
            return Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * (particle.Age + particle.Lifetime)));

        var way = view.DirectionToPixels(particle.Velocity);
        return Matrix3x2.CreateRotation(MathF.Atan2(way.Y, way.X));
    }

    private bool Advance(ref Particle particle, float delta)
    {
        // The floor of 0 keeps a long frame from reversing the flight: a drag of 2 over 0.6
        // seconds would give a factor of -0.2.
        particle.Velocity = (particle.Velocity + (style.Acceleration * delta)) * MathF.Max(0, 1 - (style.Drag * delta));
        particle.Position += particle.Velocity * delta;
        particle.Age += delta;
        return particle.Age < particle.Lifetime;
    }

    private void Emit(Vector3 origin)
    {
        // A full pool drops the birth instead of growing.
        if (Count == particles.Length)
            return;

        // Position and velocity share this one heading, so a speed below 0 leads back through the
        // middle.
        var heading = float.DegreesToRadians(Between((-style.Spread / 2, style.Spread / 2)));
        var outwards = Vector3.Transform(Node.Forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
        particles[Count++] = new Particle
        {
            Position = origin + (outwards * Between(style.Radius)),
            Velocity = outwards * Between(style.Speed),
            Lifetime = Between(style.Lifetime),
            Size = Between(style.Size),
            Spin = Between(style.Spin),
            Color = style.Colors[Dice.Next(style.Colors.Count)],
        };
    }

    private float Between((float Least, float Most) range) => float.Lerp(range.Least, range.Most, Dice.NextSingle());

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Spin;
    }
}
