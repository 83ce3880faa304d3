using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;

namespace Strivora.Engine.World;

/// <summary>
/// How an emitter's particles are born, move and look. They start on a ring on the ground plane and fly away from its
/// middle. Pairs are the least and the most of a random value; curves and gradients run over a particle's life.
/// </summary>
public sealed record ParticleStyle
{
    /// <summary>How many are born at once when the emitter begins to play.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born in a second while it plays.</summary>
    public float Rate { get; init; }

    public (float Least, float Most) Lifetime { get; init; } = (0.5f, 0.5f);

    /// <summary>The distance from the node at birth.</summary>
    public (float Least, float Most) Radius { get; init; }

    /// <summary>The speed away from the node; below 0, towards it.</summary>
    public (float Least, float Most) Speed { get; init; }

    public (float Least, float Most) Size { get; init; } = (0.2f, 0.2f);

    /// <summary>Degrees a second. A particle without spin points its figure's +x along its way.</summary>
    public (float Least, float Most) Spin { get; init; }

    /// <summary>The degrees, about the node's forward direction, within which they leave.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>The share of its velocity that a particle loses in a second.</summary>
    public float Drag { get; init; }

    public Vector3 Acceleration { get; init; }

    /// <summary>Whether the particles move with the node, rather than stay behind in the world.</summary>
    public bool FollowsNode { get; init; }

    /// <summary>An outline about one unit across, around (0, 0); none for a disc.</summary>
    public VectorPath? Figure { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public Gradient Tint { get; init; } = new(Color.White, Color.White);

    public Curve Scale { get; init; } = Curve.Lines((0, 1), (1, 0));

    internal int MostAlive => Burst + (int)MathF.Ceiling(Rate * Lifetime.Most) + 1;
}
