using Strivora.Game.Preferences;

namespace Strivora.Game.Results;

/// <summary>The sounds of the pages after a match.</summary>
internal static class ResultSounds
{
    public static void Fanfare() => UiSound.Play("fanfare");

    public static void Promotion() => UiSound.Play("levelUp");

    public static void Prize() => UiSound.Play("reward");

    public static void Tick() => UiSound.Play("rewardHit");
}
