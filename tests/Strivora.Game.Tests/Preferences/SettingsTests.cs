/*
 * Drives the settings page in a running game and checks the static Settings values, the storage
 * behind them and what can be heard or seen. AtSettings starts a game at home, opens the page and
 * lets it settle; the track test starts at home and opens the page itself halfway through.
 * AudibleTracks reads the panel's menu tracks and keeps those that play at a volume above zero.
 */
using Strivora.Engine.Audio;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Game.Preferences;
using Strivora.Game.Sounds;
using Strivora.Game.Theme;
using Strivora.Toolkit.Sounds;

namespace Strivora.Game.Tests.Preferences;

public sealed class SettingsTests
{
    /// <summary>
    /// Ties a row's node name to its storage key and a getter. The getter is a delegate so that it
    /// reads Settings at the moment of the check; a plain bool would keep the value from when the
    /// array was built.
    /// </summary>
    private static readonly (string Row, string Key, Func<bool> IsOn)[] Switches =
    [
        ("settingMusic", "music", () => Settings.Music),
        ("settingUiSounds", "uiSoundEffect", () => Settings.UiSoundEffect),
        ("settingMatchSounds", "inGameSoundEffect", () => Settings.InGameSoundEffect),
        ("settingCrowd", "fanSoundEffect", () => Settings.FanSoundEffect),
        ("settingVibration", "vibrateToggle", () => Settings.VibrateToggle),
        ("settingNotifications", "notificationToggle", () => Settings.NotificationToggle),
    ];

    [Fact]
    public void Each_switch_starts_on_and_stays_off_across_a_launch()
    {
        using var game = AtSettings();

        foreach (var (row, key, isOn) in Switches)
        {
            Assert.True(isOn(), row);
            game.Click($"{row}/off");
            Assert.Equal((false, "0"), (isOn(), game.Storage.GetString(key)));
        }

        game.Click("settingDebugConsole/Switch");
        Assert.True(game.IsOpen("debugLogManager"));
        // The click above stored "0" for the music. A 2 in its place must also read as off after
        // the next login, so a reader that took nonzero as on would fail here.
        game.Storage.SetInt("music", 2);
        game.LogInAgain();

        Assert.DoesNotContain(Switches, setting => setting.IsOn());
        // The console was switched on above, yet its switch is expected to be off again after the
        // login.
        Assert.False(Settings.DebugConsoleToggle);
        Assert.Empty(AudibleTracks(game));
        Assert.All(Stage.FindAll<AudioObject>(), sound => Assert.Equal(0, sound.Volume));
    }

    [Fact]
    public void Only_a_chosen_on_is_green()
    {
        using var game = AtSettings();
        game.Click("settingMusic/off");
        game.Step();

        Assert.Equal(
            (Palette.Button, Palette.Slate, Palette.Slate, Palette.Green),
            (Face("settingMusic/off"), Face("settingMusic/on"), Face("settingCrowd/off"), Face("settingCrowd/on")));

        Color Face(string path) => game.Find(path).Get<ShapeGraphic>().Color;
    }

    [Fact]
    public void One_track_follows_another_until_the_music_is_switched_off()
    {
        using var game = GameDriver.AtHome();
        // Stopping the only audible track plays the part of its end; 1.1 seconds later exactly one
        // track must be playing again.
        Assert.Single(AudibleTracks(game)).source.Stop();
        game.Run(1.1);
        Assert.Single(AudibleTracks(game));

        game.Click("home/Settings");
        game.Click("settingMusic/off");
        // Stops the silent tracks too, so anything audible two seconds later would have been
        // started while the music was off.
        foreach (var track in game.Find<SettingsPanel>().menuAudios)
            track.source.Stop();
        game.Run(2);
        Assert.Empty(AudibleTracks(game));

        game.Click("settingMusic/on");
        Assert.InRange(Assert.Single(AudibleTracks(game)).source.Position, 0, 0.2f);
    }

    [Theory]
    [InlineData("on", true)]
    [InlineData("off", false)]
    public void Buttons_click_only_with_the_menu_sounds_on(string option, bool clicks)
    {
        using var game = AtSettings();
        game.Click($"settingUiSounds/{option}");
        game.Run(1);

        game.Click("settings/right");

        var sources = Stage.FindAll<SoundSource>();
        Assert.Equal(clicks, sources.Exists(source => source.Clip == MenuSounds.Click && source.IsPlaying));
    }

    /// <summary>
    /// The choices run from 0 to 4. With nothing stored the page acts as if at 1, so right gives 2.
    /// From 4 right wraps to 0, and from 0 left wraps to 4. A stored 99 is out of range and counts
    /// as 0, so right gives 1.
    /// </summary>
    [Theory]
    [InlineData(null, "right", 2, "Chequered")]
    [InlineData(4, "right", 0, "Random")]
    [InlineData(0, "left", 4, "Diagonals")]
    [InlineData(99, "right", 1, "Classic stripes")]
    public void The_pitch_choice_wraps_round(int? stored, string arrow, int index, string name)
    {
        var setup = new GameSetup();
        if (stored is { } choice)
            setup.Storage.SetInt("selectField", choice);
        using var game = AtSettings(setup);

        game.Click($"settings/{arrow}");

        Assert.Equal((index, name), (game.Storage.GetInt("selectField"), game.TextOf("PitchName")));
    }

    private static GameDriver AtSettings(GameSetup? setup = null)
    {
        var game = GameDriver.AtHome(setup);
        game.Click("home/Settings");
        game.Settle();
        return game;
    }

    private static IEnumerable<AudioObject> AudibleTracks(GameDriver game) =>
        game.Find<SettingsPanel>().menuAudios.Where(track => track is { Volume: > 0, source.IsPlaying: true });
}
