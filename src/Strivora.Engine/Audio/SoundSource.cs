using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Audio;

/// <summary>Plays one clip. It falls silent when its node is deactivated or destroyed.</summary>
public sealed class SoundSource(SoundClip clip) : Component
{
    private const float LowestPitch = 0.01f;

    private readonly Voice voice = new() { Loop = clip.Loops };
    private bool isPaused;

    public SoundClip Clip => clip;

    /// <summary>Whether it starts by itself whenever it becomes active.</summary>
    public bool PlayOnEnable { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => voice.Volume;
        set => voice.Volume = value > 0 ? Math.Min(value, 1) : 0;
    }

    /// <summary>The speed of playback: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get => voice.Pitch;
        set => voice.Pitch = value > LowestPitch ? value : LowestPitch;
    }

    public bool Loop
    {
        get => voice.Loop;
        set => voice.Loop = value;
    }

    /// <summary>True also while the listener's pause holds the sound, but not during its own pause.</summary>
    public bool IsPlaying => Mixer.IsPlaying(voice);

    /// <summary>The seconds played of the clip; 0 once it has ended or was stopped.</summary>
    public float Position => Mixer.SecondsPlayed(voice);

    private static Mixer Mixer => Runtime.Current.Mixer;

    /// <summary>Plays from the beginning, also when it is playing already.</summary>
    public void Play()
    {
        isPaused = false;
        if (!IsDestroyed)
            Mixer.Play(voice, clip);
    }

    public void Pause() => isPaused |= Mixer.Pause(voice);

    public void Resume()
    {
        if (isPaused)
            Mixer.Resume(voice);
        isPaused = false;
    }

    public void Stop()
    {
        isPaused = false;
        Mixer.Stop(voice);
    }

    internal void SetReverb(bool isOn) => voice.Reverb = isOn;

    protected override void OnCreate() => Mixer.Prepare(clip);

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
