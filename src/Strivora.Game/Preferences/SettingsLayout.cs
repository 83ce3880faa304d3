/*
 * Lays out the settings page and connects its controls. The six switches on the left are handed to
 * SettingsPanel, which is given the toggles without their state being set here. The pitch choice
 * works through AreaSelected, and the debug switches call static methods of SettingsPanel and take
 * their first state from Settings.
 */
using Strivora.Engine.Services;
using Strivora.Game.Scenes;
using Strivora.Game.Sounds;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Sounds;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Preferences;

/// <summary>The settings page: the switches on the left, the pitch and the ways to get help on the right.</summary>
internal static class SettingsLayout
{
    /// <summary>The home page's way to the settings.</summary>
    public static Node HomeButton() =>
        IconButton("settings", () => MenuPages.Settings.Open()).Named("Settings");

    public static Page<SettingsPanel> Build()
    {
        // The list is made once, because both the panel and the "Music" node use it. Left as a
        // lazy query, it would call AudioObject.For again on each pass, and the panel could hold
        // other objects than the page.
        var tracks = MenuMusic.Tracks.Select(clip => AudioObject.For(clip)).ToList();
        var switches = Column(
            8,
            Option("music", "settingMusic", out var music),
            Option("sound", "settingUiSounds", out var uiSounds),
            Option("whistle", "settingMatchSounds", out var matchSounds),
            Option("crowd", "settingCrowd", out var crowd),
            Option("vibrate", "settingVibration", out var vibration),
            Option("bell", "settingNotifications", out var notifications));
        var panel = new SettingsPanel
        {
            musicToggle = music,
            uiEffectToggle = uiSounds,
            inGameEffect = matchSounds,
            fanSoundToggle = crowd,
            vibrateToggle = vibration,
            notificationToggle = notifications,
            menuAudios = tracks,
        };

        var columns = Row(
            Metrics.Margin,
            Section(Headline("settingsSoundAndAlerts", 28), Palette.Blue, switches).Grow(),
            Column(14, PitchChoice().Grow(), Help().Height(224)).Width(520));
        return Page("settings", Headline("settings"), panel, Centered(columns))
            .Add(Stack(tracks.Select(track => track.Node)).Named("Music")).AsPage(panel);
    }

    /// <summary>
    /// The key serves twice, as the label's text key and as the row's name.
    /// </summary>
    private static Node Option(string icon, string key, out ToggleButton toggle) => ListRow(
        out _,
        Icon(icon, 48),
        Text(key, 24).Align(Alignment.Left).Grow(),
        Options("off", "on").Width(250).As(out toggle)).Named(key).Grow();

    private static Node PitchChoice()
    {
        var frame = new PlateShape(Color.Clear, Metrics.SmallCorner, Metrics.Outline);
        // Painted with the stored choice from the start. Later choices reach it through
        // showPreview, which swaps in a new shape for the new number, from 0 for random to 4.
        var grass = Stack().Fill().On(new PitchPreviewShape(AreaSelected.index), out var preview);
        var pitch = Stack(
            Stack(grass).Fill().With(new Mask { CornerRadius = Metrics.SmallCorner }), Stack().Fill().On(frame));
        var choice = new AreaSelected
        {
            areaNameText = Headline(size: 28).Named("PitchName").Height(44),
            showPreview = index => preview.Shape = new PitchPreviewShape(index),
        };

        var chooser = Row(
            14,
            IconButton("left", choice.ButtonLeft, 56),
            pitch.Size(328, 206),
            IconButton("right", choice.ButtonRight, 56)).Align(Alignment.Center);
        var content = Column(8, chooser, choice.areaNameText).Align(Alignment.Center).With(choice);
        return Section(Headline("settingsPitch", 28), Palette.Grass, content);
    }

    private static Node Help()
    {
        // Built before the console switch, although it stands after it in the row, because that
        // switch's callback captures it.
        var frameRate =
            DebugSwitch("settingFpsPing", Settings.FpsPingInfosToggle, SettingsPanel.OnFpsPingInfosCallback);
        // The row can be seen only while the debug console is on: this line sets that for the
        // first showing, and the callback below keeps it so after each change.
        frameRate.Active = Settings.DebugConsoleToggle;
        var console = DebugSwitch("settingDebugConsole", Settings.DebugConsoleToggle, isOn =>
        {
            SettingsPanel.OnDebugConsoleCallback(isOn);
            frameRate.Active = isOn;
        });

        var version = Text(size: 18).Showing($"v{Device.Services.AppVersion}");
        var feedback = Button(
            Palette.Gold, () => MenuPages.Feedback.Open(), Icon("mail"), Text("sendFeedback", 24));
        return Section(
            Row(0, Headline("settingsHelp", 28), Space(), version).Grow(),
            Palette.Purple,
            Column(Metrics.Gap, feedback.Named("sendFeedback"), Row(8, console, frameRate).Grow()));
    }

    private static Node DebugSwitch(string key, bool isOn, Action<bool> changed)
    {
        var toggle = Switch(changed);
        // Set silently, so that showing the present state while the page is built does not count
        // as a change by the player and run the callback.
        toggle.SetSilently(isOn);
        return Row(6, Caption(key, 18).Align(Alignment.Left).Grow(), toggle).Named(key).Pad(14, 0).OnPlate().Grow();
    }
}
