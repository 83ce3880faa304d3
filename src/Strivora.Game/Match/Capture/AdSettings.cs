/*
 * Holds the state and the handlers of the capture panel. Open works only in a test match: it stops
 * the match clock, sets the time scale to 0 and brings the switches in line with the screen; Close
 * undoes the freeze. In between, the handlers act on the match, the static GameCamera, the shadows
 * and a green screen. The required fields must be filled by whoever builds the panel, who also
 * connects the handlers.
 */
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Visuals;
using Strivora.Model.Matches;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Capture;

/// <summary>Freezes a test match to stage it for footage: the camera moved, parts of the screen hidden.</summary>
internal sealed class AdSettings : Widget
{
    public const string BlueSide = "Toggle - Blue";
    public const string Center = "Toggle - Center";
    public const string RedSide = "Toggle - Red";

    private const float maxCamDistance = 20;
    private const float SideLockX = 10;

    // A view of no size shows nothing and cannot be steered back.
    private const float MinCamDistance = 0.5f;

    /// <summary>The switches that show and hide parts of the screen.</summary>
    public required IReadOnlyList<ScreenPart> screenParts;

    public required Toggle toggleGreenScreen, toggleShadow;
    public required Slider camDistanceSlider;
    public required Label camDistanceText;
    public required ToggleGroup lockToggleGroup;
    public required Func<Node> buildGreenScreen;

    private Node? greenScreen;
    private List<Node>? shadows;
    private bool shadowsState = true;
    /// <summary>
    /// Outlives Close, which then leaves the match clock stopped although the game itself moves
    /// again.
    /// </summary>
    private bool pauseCountDown;

    public static void OnToggleNoSkillTime(bool state)
    {
        foreach (var player in MatchController.current?.players.Where(player => player.team == TeamType.Blue) ?? [])
        {
            // The player controlled at the moment of the switch gets the flag; his blue team mates
            // have theirs cleared, so that it does not linger on one who was controlled earlier.
            var isControlled = player == Player.current;
            if (isControlled)
                player.skillController.skills.ForEach(skill => skill.ResetTime());
            player.noSkillTime = isControlled && state;
        }
    }

    public static void OnToggleTeamMode(bool state) => MatchController.current?.teamMode = state;

    public override void Open()
    {
        if (MatchController.current is not { testMode: true } match)
            return;

        base.Open();
        ShowCameraDistance();
        // Searched for on the first opening and kept; OnToggleShadows therefore skips nodes that
        // have ceased to exist since.
        shadows ??= [.. Stage.FindByTag(Scenery.ShadowTag)];
        match.PauseMatchTime();
        GameTime.Scale = 0;

        foreach (var part in screenParts)
            part.ReadScreen();
        toggleGreenScreen.SetSilently(greenScreen is { Active: true });
        toggleShadow.SetSilently(shadowsState);
    }

    public override void Close()
    {
        base.Close();
        GameTime.Scale = 1;
        if (!pauseCountDown)
            MatchController.current?.ContinueMatchTime();
    }

    /// <summary>
    /// The slider gives a share of the largest size: 0.26 becomes 20 * 0.26 = 5.2, and 0 is raised
    /// to 0.5.
    /// </summary>
    public void ChangeCameraDistance(float value) =>
        SetCameraDistance(Math.Max(MinCamDistance, maxCamDistance * value));

    public void ResetCameraDistance() => SetCameraDistance(GameCamera.DefaultSize);

    /// <summary>
    /// The view still glides to the new spot while time is frozen, because GameCamera moves by
    /// unscaled time when the scale is 0.
    /// </summary>
    public void ChangedCameraLockSide()
    {
        // The chosen side is known by its node's name. With no side chosen this is null, and the
        // camera follows its targets again.
        float? x = lockToggleGroup.FirstActive?.Node.Name switch
        {
            BlueSide => -SideLockX,
            Center => 0,
            RedSide => SideLockX,
            _ => null,
        };
        if (x is { } posx)
            GameCamera.Lock(posx, posy: 0);
        else
            GameCamera.isLock = false;
    }

    public void OnToggleGreenScreen(bool state)
    {
        // Built on first use, then only shown and hidden.
        if (greenScreen is null)
            Stage.Add(greenScreen = buildGreenScreen());
        greenScreen.Active = state;
    }

    public void OnToggleShadows(bool state)
    {
        shadowsState = state;
        foreach (var shadow in shadows?.Where(shadow => shadow.Exists()) ?? [])
            shadow.Active = state;
    }

    public void OnTogglePauseCountdown(bool state)
    {
        // Switching this off does not restart the clock at once; Close does that.
        pauseCountDown = state;
        if (state)
            MatchController.current?.PauseMatchTime();
    }

    protected override void OnDestroyed()
    {
        // A panel destroyed while open has not gone through Close, and the time scale would stay
        // at 0 after it.
        if (IsOpen)
            GameTime.Scale = 1;
        base.OnDestroyed();
    }

    private void SetCameraDistance(float size)
    {
        GameCamera.m?.Lens.Size = size;
        ShowCameraDistance();
    }

    private void ShowCameraDistance()
    {
        var size = GameCamera.m?.Lens.Size ?? GameCamera.DefaultSize;
        // Set silently because this also runs in answer to the slider's own change.
        camDistanceSlider.SetSilently(size / maxCamDistance);
        camDistanceText.Text = FormattableString.Invariant($"{size:0.#}");
    }
}
