/*
 * Keeps the switches that are on as a set of storage keys, which every property reads and writes
 * through Get and Set. Reading a switch does not touch the storage; only ReadStored does, at the
 * start and on Load. Set changes both the set and the storage, so the two agree for the restored
 * keys.
 */
using Strivora.Engine.Services;

namespace Strivora.Game.Preferences;

/// <summary>The player's switches. Each change is stored on the device at once.</summary>
internal static class Settings
{
    private const int On = 1;
    private const int Off = 0;

    private const string UiSoundKey = "uiSoundEffect";
    private const string InGameSoundKey = "inGameSoundEffect";
    private const string MusicKey = "music";
    private const string FanSoundKey = "fanSoundEffect";
    private const string VibrateKey = "vibrateToggle";
    private const string NotificationKey = "notificationToggle";
    private const string DebugConsoleKey = "debugConsoleToggle";
    private const string FpsPingInfosKey = "fpsPingInfosToggle";

    // The two debug switches are not among them, and so are off at every start.
    private static readonly string[] RestoredKeys =
        [UiSoundKey, InGameSoundKey, MusicKey, FanSoundKey, VibrateKey, NotificationKey];

    /// <summary>
    /// Must stay below RestoredKeys: static fields are set in the order of the text, and ReadStored
    /// goes through that array.
    /// </summary>
    private static readonly Global<HashSet<string>> switchedOn = new(ReadStored);

    public static bool UiSoundEffect { get => Get(UiSoundKey); set => Set(UiSoundKey, value); }

    public static bool InGameSoundEffect { get => Get(InGameSoundKey); set => Set(InGameSoundKey, value); }

    public static bool Music { get => Get(MusicKey); set => Set(MusicKey, value); }

    public static bool FanSoundEffect { get => Get(FanSoundKey); set => Set(FanSoundKey, value); }

    public static bool VibrateToggle { get => Get(VibrateKey); set => Set(VibrateKey, value); }

    public static bool NotificationToggle { get => Get(NotificationKey); set => Set(NotificationKey, value); }

    public static bool DebugConsoleToggle { get => Get(DebugConsoleKey); set => Set(DebugConsoleKey, value); }

    public static bool FpsPingInfosToggle { get => Get(FpsPingInfosKey); set => Set(FpsPingInfosKey, value); }

    /// <summary>Reads the stored switches again. One that was never set is on.</summary>
    public static void Load() => switchedOn.Value = ReadStored();

    /// <summary>
    /// A key with no stored value counts as 1 and so is on, while any stored value other than 1 is
    /// off. Load replaces the whole set, so it also turns the two debug switches off.
    /// </summary>
    private static HashSet<string> ReadStored() => [.. RestoredKeys.Where(key => Device.Storage.GetInt(key, On) == On)];

    private static bool Get(string key) => switchedOn.Value.Contains(key);

    private static void Set(string key, bool isOn)
    {
        if (isOn)
            switchedOn.Value.Add(key);
        else
            switchedOn.Value.Remove(key);
        Device.Storage.SetInt(key, isOn ? On : Off);
    }
}
