namespace Strivora.Engine.Scenes;

/// <summary>A requested change of scene. It is done once the old nodes are gone and the new ones are created.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int index) => Index = index;

    public int Index { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
