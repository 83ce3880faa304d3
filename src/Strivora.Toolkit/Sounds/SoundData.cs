using Strivora.Engine.Audio;

namespace Strivora.Toolkit.Sounds;

/// <summary>A sound that the <see cref="SoundManager"/> has made, with the key it was played under.</summary>
public sealed class SoundData : Component
{
    public string key = "";

    public SoundSource source => Node.Get<SoundSource>();

    /// <summary>Takes the key and the settings, and starts playing.</summary>
    public void SetDatas(string key, float volume, float pitch)
    {
        this.key = key;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
    }
}
