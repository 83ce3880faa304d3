/*
 * Looks up an entry by key, builds a node with its factory, places it and lists the audio object
 * in the entry's activeAudios, which AudioObject.OnDestroyed takes it off again through playInfo.
 */
namespace Strivora.Toolkit.Sounds;

/// <summary>Makes audio objects by key.</summary>
public sealed class AudioManager : Component
{
    public List<AudioPlayInfo> audios = [];

    /// <summary>
    /// Where entries share a key, the first in the list wins.
    /// </summary>
    public AudioPlayInfo? GetAudioPlayInfo(string audioKey) => audios.Find(entry => entry.audioKey == audioKey);

    /// <summary>Makes the key's audio object at a world position; an unknown key makes none.</summary>
    public AudioObject? Create(string audioKey, Vector3 pos = default, Node? parent = null)
    {
        if (GetAudioPlayInfo(audioKey) is not { } entry)
            return null;

        // The factory is kept in the entry after first use, so a later change of resourcePath has
        // no effect; a sourceObject already set takes precedence over the path.
        if (entry.sourceType == AudioPlayInfo.SourceTypes.ResourcePath)
            entry.sourceObject ??= () => Resources.Build(entry.resourcePath);

        var node = entry.sourceObject?.Invoke()
            ?? throw new InvalidOperationException($"The sound \"{audioKey}\" has no source object.");
        node.SetParent(parent);
        node.Position = pos;
        node.Rotation = Quaternion.Identity;

        var audio = node.Get<AudioObject>();
        audio.playInfo = entry;
        entry.activeAudios.Add(audio);
        return audio;
    }

    /// <summary>
    /// An unknown key plays nothing, because Create returns null for it.
    /// </summary>
    public void CreateAndPlay(string audioKey) => Create(audioKey)?.source.Play();
}
