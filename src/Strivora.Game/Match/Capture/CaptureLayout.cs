/*
 * Builds the capture panel's nodes and connects them to an AdSettings, which does the work. Build
 * creates the switches while it fills in the panel's fields, then attaches the handlers, and last
 * lays out the head, the grid of switches and the camera controls. The local function Option both
 * makes a switch and adds it to the grid, so the order of its calls is the order on the screen.
 */
using Strivora.Engine.World;
using Strivora.Game.Match.Visuals;
using Strivora.Game.Theme.Shapes;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Match.Capture;

/// <summary>The capture panel, along the left edge so that the pitch stays in view.</summary>
internal static class CaptureLayout
{
    private const float GreenScreenSize = 200;

    private static readonly Color ChromaGreen = Color.Hex(0x00FF00);

    /// <param name="allUi">All the controls, boards and HUD: the whole of what the first switch hides.</param>
    /// <param name="hud">The HUD.</param>
    /// <param name="displays">The boards.</param>
    /// <param name="buttons">The controls.</param>
    /// <param name="announcements">The layer of the banners.</param>
    public static Node Build(Node allUi, Node hud, Node[] displays, Node[] buttons, Node announcements)
    {
        // Must exist before the first call of Option, which adds to it. Ten switches in two
        // columns make five rows: 2 * 236 + 6 = 478 wide and 5 * 52 + 4 * 6 = 284 high.
        var switches = Grid(236, 52, columns: 2, gap: 6);
        // The slider gets no handler here, as its handler belongs to the panel that is still being
        // made. The toggle group allows no choice at all, which is how the camera's lock is
        // released. GreenScreen is handed over as a method, so nothing is built until the switch
        // is first used.
        var panel = new AdSettings
        {
            screenParts =
            [
                new(Option("captureAllUi"), allUi),
                new(Option("captureHud"), hud),
                new(Option("captureDisplays"), displays),
                new(Option("captureButtons"), buttons),
                new(Option("captureAnnouncements"), announcements),
            ],
            toggleGreenScreen = Option("captureGreenScreen"),
            toggleShadow = Option("captureShadows"),
            camDistanceSlider = Slider(changed: null),
            camDistanceText = Text().Named("Distance").Width(52),
            lockToggleGroup = new ToggleGroup { AllowsNone = true },
            buildGreenScreen = GreenScreen,
        };
        panel.toggleGreenScreen.Changed += panel.OnToggleGreenScreen;
        panel.toggleShadow.Changed += panel.OnToggleShadows;
        panel.camDistanceSlider.ValueChanged += panel.ChangeCameraDistance;
        // These three switches are not kept in the panel's fields: Open does not refresh them, and
        // they show what was last chosen.
        Option("captureNoCooldown").Changed += AdSettings.OnToggleNoSkillTime;
        Option("captureStopClock").Changed += panel.OnTogglePauseCountdown;
        Option("captureTeamMode").Changed += AdSettings.OnToggleTeamMode;

        var head = Row(0, Headline("capture", 28), Space(), CloseButton(panel.Close)).Grow();
        return Section(head, Palette.Purple, Column(Metrics.Gap, switches, Camera(panel)), headHeight: 64)
            .Named("capture").Size(502, 552).At(Alignment.Left, Metrics.Margin)
            .AsWidget("capture", panel).With(new CaptureKey(panel));

        Toggle Option(string key)
        {
            var toggle = Switch();
            // The key serves both as the caption's text key and as the row's name.
            switches.Add(Row(6, Caption(key, 17).Align(Alignment.Left).Grow(), toggle).Named(key).Pad(12, 0).OnPlate());
            return toggle;
        }
    }

    private static Node Camera(AdSettings panel)
    {
        var distance = Row(
            Metrics.Gap,
            panel.camDistanceSlider.Grow(),
            panel.camDistanceText,
            IconButton("swap", panel.ResetCameraDistance, 46).Named("Reset"));
        // The names must be the constants of AdSettings, since ChangedCameraLockSide compares the
        // active node's name with them; any other name would release the lock.
        var sides = Row(
            6,
            Side(AdSettings.BlueSide, "captureBlueSide"),
            Side(AdSettings.Center, "captureCentre"),
            Side(AdSettings.RedSide, "captureRedSide")).Height(52);
        return Column(8, Caption("captureDistance", 18), distance, Caption("captureLock", 18), sides);

        // The handler ignores the value it is given and reads the group instead, so one method
        // serves all three sides.
        Node Side(string name, string key) =>
            Choice(panel.lockToggleGroup, _ => panel.ChangedCameraLockSide(), Text(key, 19)).Named(name).Grow();
    }

    // The stadium fills the whole view, so the screen lies over its ground and behind all that moves.
    private static Node GreenScreen() => Scenery.Flat("Green screen", new WorldSprite
    {
        Shape = new PlateShape(ChromaGreen, 0),
        Size = new Vector2(GreenScreenSize),
        SortingOrder = DrawOrder.Lines,
    });
}
