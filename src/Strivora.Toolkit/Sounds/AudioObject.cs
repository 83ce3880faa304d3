using Strivora.Engine.Audio;

namespace Strivora.Toolkit.Sounds;

/// <summary>A sound in the scene, with a volume scale over the level at which its source was set up.</summary>
public class AudioObject : Component
{
    /// <summary>The entry of an <see cref="AudioManager"/> that this was made from, if any.</summary>
    public AudioPlayInfo? playInfo;

    /// <summary>Destroys the node as soon as a one-shot sound is neither playing nor paused.</summary>
    public bool AutoDestroy;

    /// <summary>Starts at <see cref="fadeInStartVolume"/>.</summary>
    public bool fadeIn;

    public float fadeInStartVolume;

    private float volume = 1;
    private float? firstSourceVolume;

    public SoundSource source => field ??= Node.Get<SoundSource>();

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            firstSourceVolume ??= source.Volume;
            source.Volume = volume * firstSourceVolume.Value;
        }
    }

    /// <summary>Builds an audio object for a clip on a node of its own, which the caller adds to a scene.</summary>
    public static AudioObject For(SoundClip clip, float volume = 1) =>
        new Node("Sound").With(new SoundSource(clip) { Volume = volume }).Attach(new AudioObject());

    public virtual void Play() => source.Play();

    public virtual void Pause() => source.Pause();

    public virtual void UnPause() => source.Resume();

    protected override void OnCreate()
    {
        firstSourceVolume ??= source.Volume;
        if (fadeIn)
            Volume = fadeInStartVolume;
    }

    protected override void OnFrame()
    {
        if (!AutoDestroy || source.Loop || source.IsPlaying || source.Position != 0)
            return;

        Node.Destroy();
    }

    protected override void OnDestroyed() => playInfo?.activeAudios.Remove(this);
}
