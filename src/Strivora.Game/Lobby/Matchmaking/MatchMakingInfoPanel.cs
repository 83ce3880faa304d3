/*
 * Shows how long a search has lasted, as the server time now minus the time noted by SetTimer.
 * Open and OnFrame both write the label through ShowElapsedTime, and ButtonCancel passes the wish
 * to stop on to the lobby manager.
 */
using Strivora.Game.Session;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Matchmaking;

/// <summary>Counts the seconds of a search for a match, and offers to cancel it.</summary>
internal sealed class MatchMakingInfoPanel : Widget
{
    public required Label textStateInfo;
    public required Label textElapsedTime;

    /// <summary>In the server's seconds.</summary>
    private double startingFindMatch;
    private int shownSeconds;

    public string ElapsedTime => ElapsedSeconds.ToSecondsString();

    private static double Now => MainClientManager.client.ServerTime.totalSeconds;

    private int ElapsedSeconds => (int)(Now - startingFindMatch);

    public static void ButtonCancel() => MainUser.Instance.lobbyManager.CancelFindMatch();

    /// <summary>
    /// Open does not do this, so a panel reopened without it goes on counting from the old start.
    /// </summary>
    public void SetTimer() => startingFindMatch = Now;

    public override void Open()
    {
        base.Open();
        textStateInfo.Text = Language.Translate("searchGame");
        ShowElapsedTime();
    }

    protected override void OnFrame()
    {
        // Compares whole seconds, so the label is not rewritten on each frame.
        if (ElapsedSeconds != shownSeconds)
            ShowElapsedTime();
    }

    private void ShowElapsedTime() => (shownSeconds, textElapsedTime.Text) = (ElapsedSeconds, ElapsedTime);
}
