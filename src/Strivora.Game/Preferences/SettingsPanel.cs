/*
 * Links the settings toggles to the stored Settings and turns the two menu sound choices into
 * volumes. Open binds each toggle to its stored value, and a change is written back by that
 * toggle's callback. OnStart applies the interface sound and music settings without waiting for
 * the page to be opened. Music then runs as a loop: PlayRandomMusic starts a track and a watcher,
 * and the watcher calls it again when the track ends, until StopAllMusic breaks the loop.
 */
using Strivora.Game.Session;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Sounds;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Preferences;

/// <summary>The settings page. Open or closed, it also keeps the menu's music going.</summary>
internal sealed class SettingsPanel : Widget
{
    private const int OffOption = 0;
    private const int OnOption = 1;
    private const float MusicCheckSeconds = 1;

    public required ToggleButton uiEffectToggle, inGameEffect, musicToggle, fanSoundToggle;
    public required ToggleButton vibrateToggle, notificationToggle;

    /// <summary>The menu's music tracks.</summary>
    public required IReadOnlyList<AudioObject> menuAudios;

    private int currentMusicIndex;
    private Routine? musicWatcher;

    /// <summary>Every sound that stands in the menu and is not its music.</summary>
    private IEnumerable<AudioObject> uiEffectAudios =>
        Stage.FindAll<AudioObject>(includeInactive: true).Except(menuAudios);

    public static void OnDebugConsoleCallback(bool isOn)
    {
        Settings.DebugConsoleToggle = isOn;
        DebugConsole.SetShown(isOn);
    }

    public static void OnFpsPingInfosCallback(bool isOn) => Settings.FpsPingInfosToggle = isOn;

    private static void OnInGameEffectCallback(bool isOn) => Settings.InGameSoundEffect = isOn;

    private static void OnFanSoundCallback(bool isOn) => Settings.FanSoundEffect = isOn;

    private static void OnVibrateCallback(bool isOn) => Settings.VibrateToggle = isOn;

    private static void OnNotificationCallback(bool isOn) => Settings.NotificationToggle = isOn;

    public override void Open()
    {
        base.Open();
        Bind(uiEffectToggle, Settings.UiSoundEffect, OnUiEffectCallback);
        Bind(inGameEffect, Settings.InGameSoundEffect, OnInGameEffectCallback);
        Bind(musicToggle, Settings.Music, OnMusicCallback);
        Bind(fanSoundToggle, Settings.FanSoundEffect, OnFanSoundCallback);
        Bind(vibrateToggle, Settings.VibrateToggle, OnVibrateCallback);
        Bind(notificationToggle, Settings.NotificationToggle, OnNotificationCallback);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ApplyUiSoundSetting();
        ApplyMusicSetting();
    }

    private static void Bind(ToggleButton toggle, bool isOn, Action<bool> callback)
    {
        var colors = ColorManager.Instance;
        // The option number is also the place in activeColors below, so "off" must stay 0 and "on"
        // 1.
        var option = isOn ? OnOption : OffOption;

        // Green says "on": a chosen "off" shows as a plain button, still brighter than the one not chosen.
        toggle.activeColors = [Palette.Button, colors.activeColor];
        toggle.Init(chosen => callback(chosen == OnOption), colors.activeColor, colors.deactiveColor, option);
    }

    private void OnUiEffectCallback(bool isOn)
    {
        Settings.UiSoundEffect = isOn;
        ApplyUiSoundSetting();
    }

    private void OnMusicCallback(bool isOn)
    {
        Settings.Music = isOn;
        ApplyMusicSetting();
    }

    private void ApplyUiSoundSetting()
    {
        // This reaches the sounds on the stage at this moment, inactive ones included; one added
        // later keeps its own volume until this runs again.
        foreach (var sound in uiEffectAudios)
            sound.Volume = Settings.UiSoundEffect ? 1 : 0;
    }

    private void ApplyMusicSetting()
    {
        if (Settings.Music)
            PlayRandomMusic();
        else
            StopAllMusic();
    }

    private void PlayRandomMusic()
    {
        if (menuAudios.Count == 0)
            return;

        // Ends the previous watcher as well as the sound, so that two watchers cannot both start
        // tracks.
        StopAllMusic();
        currentMusicIndex = Chance.Range(0, menuAudios.Count);
        menuAudios[currentMusicIndex].Volume = 1;
        menuAudios[currentMusicIndex].Play();
        musicWatcher = StartRoutine(WaitForMusicEnd());
    }

    private void StopAllMusic()
    {
        // Tracks are only silenced here, not halted, so the watcher has to be stopped too: it
        // would start an audible track once the silent one had ended.
        foreach (var track in menuAudios)
            track.Volume = 0;
        musicWatcher?.Stop();
        musicWatcher = null;
    }

    private IEnumerator<Wait> WaitForMusicEnd()
    {
        // Waits before the first check, which gives a track that has just been started time to
        // report that it is playing.
        do
            yield return Wait.Seconds(MusicCheckSeconds);
        while (menuAudios[currentMusicIndex].source.IsPlaying);

        // Cleared first, because PlayRandomMusic calls StopAllMusic, which would otherwise stop
        // the very routine that is running it.
        musicWatcher = null;
        PlayRandomMusic();
    }
}
