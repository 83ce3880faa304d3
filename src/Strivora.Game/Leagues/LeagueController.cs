using Strivora.Engine.Services;
using Strivora.Game.Leagues.Boards;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Leagues;

/// <summary>The league page, for players with a place in the season. It points newcomers to the ladder.</summary>
internal sealed class LeagueController : Widget
{
    private const string NeverSawLeaguesKey = "isNeverSawLeagues";
    private const float HintDelaySeconds = 2;
    private const float HintSeconds = 3;

    public required LeaguePanel leaguesPanel;
    public required ScoreBoardPanel scoreBoardPanel;

    /// <summary>Where the hint points.</summary>
    public required Node leaguePivot;

    private bool isNeverSeenLeagues;
    private PopupInfos? lastPopupInfos;

    /// <summary>The page, while the menu is loaded.</summary>
    public static LeagueController? instance { get => field.OrNull(); private set; }

    public override void Open()
    {
        if (MainUser.Instance.leagueManager.rank == 0)
        {
            MessageBox.Open(Language.Translate("joinSeasonWarning"));

            // Stepping back to this page after a season's end has closed the one that was on show.
            if (WidgetHistory.historyOperation)
                MenuPages.Home.Open();
            return;
        }

        base.Open();
        leaguesPanel.Init();
        Device.Analytics.LogEvent("buttonLeaguePage");
        if (isNeverSeenLeagues)
            CallLater(ShowPopup, HintDelaySeconds);
    }

    public override void Close()
    {
        base.Close();
        CancelCalls();
    }

    public void ShowPopup() => lastPopupInfos = PopupInfos.Open(
        Language.Translate("openAllLeaguesPanelPopup"),
        leaguePivot.Position,
        Node,
        PopupInfos.PointerPosition.LeftCenter,
        HintSeconds);

    public void OnLeaguesPageOpened()
    {
        if (!isNeverSeenLeagues)
            return;

        isNeverSeenLeagues = false;
        Device.Storage.SetInt(NeverSawLeaguesKey, 0);
        lastPopupInfos.OrNull()?.Close();
    }

    /// <summary>Drops the board, so that the next opening builds it anew.</summary>
    public void Refresh()
    {
        scoreBoardPanel.Refresh();
        leaguesPanel.Refresh();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        if (!Device.Storage.Has(NeverSawLeaguesKey))
            Device.Storage.SetInt(NeverSawLeaguesKey, 1);
        isNeverSeenLeagues = Device.Storage.GetInt(NeverSawLeaguesKey) == 1;
    }
}
