namespace Strivora.Toolkit.Sounds;

/// <summary>An entry of an <see cref="AudioManager"/>: how the audio object of a key is made.</summary>
public sealed class AudioPlayInfo
{
    /// <summary>Builds a node with an <see cref="AudioObject"/>.</summary>
    public Func<Node>? sourceObject;

    public required string audioKey;
    public SourceTypes sourceType;
    public string resourcePath = "";

    /// <summary>The objects made from this entry that are still alive.</summary>
    public readonly List<AudioObject> activeAudios = [];

    public enum SourceTypes
    {
        AudioObject,
        ResourcePath,
    }
}
