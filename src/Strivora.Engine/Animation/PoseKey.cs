namespace Strivora.Engine.Animation;

/// <summary>
/// A pose that comes back alike: the clip and the pose's number from its start, and while the clip blends in, the
/// pose that it blends from. The layers that no clip moves are a pose of no clip, numbered by how many they are.
/// </summary>
internal readonly record struct PoseKey(SkeletonClip? Clip, int Number, SkeletonClip? FromClip = null, int FromNumber = 0)
{
    /// <summary>The layers below all that a clip moves.</summary>
    public static PoseKey Still(int layers) => new(null, layers);
}
