/*
 * Shows the player's standing, passes the choice of board on, and watches once a second for the
 * season's end. LeagueController calls Init when its page opens; a press on the toggle then
 * reaches OnToggleButtonClick, which asks LeagueManager for the players' board or opens the
 * character list. lastToggleIndex holds the choice between openings, and Refresh clears it so that
 * the same button works again.
 */
using Strivora.Core.Timing;
using Strivora.Game.Leagues.Boards;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Leagues;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Leagues;

/// <summary>
/// The player's league and season, and the choice of board. It is no widget, so that it keeps watch for the season's
/// end while its page is closed.
/// </summary>
internal sealed class LeaguePanel : Component
{
    private const int NoBoard = -1;
    private const int PlayersBoard = 0;

    public required CupsDisplay cupsDisplay;

    /// <summary>Says what the cups are for.</summary>
    public required Label cupsCaption;
    public required Label leagueNameText;
    public required LeagueEmblem emblem;
    public required ToggleButton toggleButton;
    public required CharacterScoreList characterScoreList;
    public required ScoreBoardPanel scoreBoardPanel;
    public required SmartText seasonInfo;
    public required SmartText seasonTime;

    private readonly TimerPro timerPro = new();
    private int lastToggleIndex = NoBoard;

    private static LeagueManager Manager => MainUser.Instance.leagueManager;

    public void Init()
    {
        var (league, colors) = (Manager.League, ColorManager.Instance.leagueListColors);
        var (schema, cups) = (league.leagueSchema, MainUser.Instance.account.score);
        cupsDisplay.Open(league.minCupNeedCount, schema.cupCountForRise, cups, withAnim: false);
        cupsCaption.Text = CupsCaption(league);
        leagueNameText.Text = LeagueManager.TranslateLeagueKey(schema.key);
        emblem.Show(schema.key);
        toggleButton.Init(OnToggleButtonClick, activeColor: colors[2], deactiveColor: colors[0], lastToggleIndex);
        seasonInfo.GetValue(0).Set(Manager.seasonID);
        UpdateSeasonTime();
    }

    /// <summary>Says what a league's row of cups leads to.</summary>
    public static string CupsCaption(League league) => NextLeague(league) is { } next
        ? Language.Format("cupsForNextLeague", next.minCupNeedCount)
        : Language.Translate("cupsInTopLeague");

    /// <summary>
    /// The list runs from worst to best, so the first higher threshold is the next step: with 0,
    /// 100 and 300, a league at 100 finds 300.
    /// </summary>
    private static League? NextLeague(League league) =>
        league.IsBestLeague ? null : LeagueManager.leagues.FirstOrDefault(above => above.minCupNeedCount > league.minCupNeedCount);

    public void UpdateSeasonTime()
    {
        // At zero or below, the last time shown stays.
        if (Manager.RemainingSeasonTime is > 0 and var seconds)
            seasonTime.GetValue(0).Set(seconds);
    }

    public void OnToggleButtonClick(int index)
    {
        if (index == lastToggleIndex)
            return;

        // Set before the board is requested, because a failed request comes back through
        // OnBoardFailed and clears it.
        lastToggleIndex = index;
        characterScoreList.SetOpen(index != PlayersBoard);
        if (index == PlayersBoard)
            Manager.GetScoreboardUsers();
        else
            scoreBoardPanel.ShowNote("pickCharacterBoard");
    }

    /// <summary>Forgets which board is chosen.</summary>
    public void Refresh() => lastToggleIndex = NoBoard;

    /// <summary>A board did not arrive: its button may be pressed again.</summary>
    public void OnBoardFailed()
    {
        Refresh();
        characterScoreList.TurnAllOff();
        scoreBoardPanel.ShowNote("boardFailed");
    }

    protected override void OnFrame()
    {
        // Manager is reached through the user, so nothing runs before sign-in.
        if (MainUser.SignedIn is null || !timerPro.Repeat(TimeType.Second, 1))
            return;

        // While the menu is not the active scene, endSeason stays set and is looked at again a
        // second later.
        if (!Manager.endSeason)
            UpdateSeasonTime();
        else if (GameScene.Menu.IsActive)
            ShowSeasonEnd();
    }

    private void ShowSeasonEnd()
    {
        // The chosen board and the fetched rows belong to the season that ended, so both are
        // dropped. Clearing endSeason keeps this from running again on the next tick.
        scoreBoardPanel.Refresh();
        Refresh();
        Manager.ResetScoreboard();
        Manager.endSeason = false;
        // An open league page gives way to Home before the closing page opens.
        if (LeagueController.instance is { IsOpen: true })
            MenuPages.Home.Open();
        MenuPages.EndSeason.Open();
    }
}
