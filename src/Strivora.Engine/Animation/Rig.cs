namespace Strivora.Engine.Animation;

/// <summary>Bones and named clips, which any drawing with groups of the bones' names can be moved by.</summary>
public sealed class Rig
{
    /// <summary>
    /// The bone that all others hang from. It carries the named groups that have no bone of their own.
    /// </summary>
    public const string Root = "root";

    private readonly List<(Vector2 Pivot, int Parent)> bones;
    private readonly Dictionary<string, int> indexes = new() { [Root] = 0 };
    private readonly Dictionary<string, SkeletonClip> clips = [];

    /// <param name="rootPivot">The point of the drawing that the whole figure turns and scales around.</param>
    public Rig(Vector2 rootPivot = default) => bones = [(rootPivot, -1)];

    /// <summary>Parents come before their children.</summary>
    internal IReadOnlyList<(Vector2 Pivot, int Parent)> Bones => bones;

    /// <summary>Adds the bone that moves the group of that name around a point of the drawing.</summary>
    public Rig Bone(string name, Vector2 pivot, string parent = Root)
    {
        bones.Add((pivot, indexes[parent]));
        indexes.Add(name, bones.Count - 1);
        return this;
    }

    public Rig Clip(string name, SkeletonClip clip)
    {
        if (clip.Bones.FirstOrDefault(bone => !indexes.ContainsKey(bone)) is { } unknown)
            throw new ArgumentException($"The clip \"{name}\" moves \"{unknown}\", which is no bone.", nameof(clip));

        clips.Add(name, clip);
        return this;
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    internal SkeletonClip ClipNamed(string name) =>
        clips.GetValueOrDefault(name) ?? throw new ArgumentException($"The rig has no clip \"{name}\".", nameof(name));

    internal int IndexOf(string bone) => indexes.GetValueOrDefault(bone);
}
