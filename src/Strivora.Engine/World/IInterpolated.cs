using Strivora.Engine.Scenes;

namespace Strivora.Engine.World;

/// <summary>
/// A component that moves its node once a physics step, and has it drawn between its last two places.
/// </summary>
public interface IInterpolated
{
    /// <summary>What to add to the position of the node, and of all below it, to draw this frame.</summary>
    Vector3 DrawOffset { get; }
}

public static class Interpolation
{
    extension(Node node)
    {
        /// <summary>Where the node is seen in this frame, which is up to one physics step behind where it is.</summary>
        public Vector3 DrawnPosition => node.Position + node.DrawOffset;

        internal Vector3 DrawOffset => node.FindInParents<IInterpolated>()?.DrawOffset ?? Vector3.Zero;
    }
}
