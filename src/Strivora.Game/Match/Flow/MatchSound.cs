using Strivora.Game.Preferences;
using Strivora.Toolkit.Sounds;

namespace Strivora.Game.Match.Flow;

/// <summary>The sounds of play.</summary>
internal static class MatchSound
{
    /// <summary>Plays a sound unless the player has switched the sounds of the match off.</summary>
    public static void Play(string key, float volume)
    {
        if (Settings.InGameSoundEffect)
            PlayAlways(key, volume);
    }

    public static void PlayAlways(string key, float volume) => SoundManager.Play(key, volume);
}
