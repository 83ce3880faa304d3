using Strivora.Engine.Hosting;

namespace Strivora.Engine.Audio;

/// <summary>The player's ears: the switches that act on all sound at once.</summary>
public static class Listener
{
    /// <inheritdoc cref="Mixer.Paused"/>
    public static bool Paused
    {
        get => Runtime.Current.Mixer.Paused;
        set => Runtime.Current.Mixer.Paused = value;
    }

    /// <inheritdoc cref="Mixer.Volume"/>
    public static float Volume
    {
        get => Runtime.Current.Mixer.Volume;
        set => Runtime.Current.Mixer.Volume = value;
    }

    /// <inheritdoc cref="Mixer.Prepare"/>
    public static void Prepare(SoundClip clip) => Runtime.Current.Mixer.Prepare(clip);
}
