using Strivora.Toolkit.Sounds;

namespace Strivora.Game.Preferences;

/// <summary>The sounds of buttons and pages.</summary>
internal static class UiSound
{
    /// <summary>Plays a sound unless the player has switched the interface's sounds off.</summary>
    public static void Play(string key)
    {
        if (Settings.UiSoundEffect)
            SoundManager.Play(key);
    }
}
