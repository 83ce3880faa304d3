/*
 * Shows a match's score, both teams and the highlights, seen from the signed-in user's side.
 * SetInfos does the filling and works out the outcome and own line, which ButtonContinue later
 * passes to the rewards page. In the match scene SetInfos also hands out the match rewards, and
 * once the page is fully open a routine adds pretended likes and an advert may appear.
 */
using Strivora.Game.Adverts;
using Strivora.Game.Match.Flow;
using Strivora.Game.Results.Details;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Results.Score;

/// <summary>The score page: of the match just played in the match scene, and of a past one in the menu.</summary>
internal sealed class MatchResultController : Widget
{
    private const int MatchesWithoutAdverts = 5;
    private const int AnyLikePercent = 75;
    private const int MostLaterLikes = 4;
    private const int LinesOfAFullTeam = 3;

    public required ResultBanner resultText;
    public required Label blueTeamScoreText, redTeamScoreText;
    public required TeamResultPanel blueTeamResultPanel, redTeamResultPanel;
    public required HighlightsPanel highlightsPanel;

    /// <summary>The record last shown.</summary>
    public MatchResultInfo? matchResultInfo;

    /// <summary>The own line; none when the account played in neither team.</summary>
    public User? selfUser;
    public MatchResult matchResult;

    /// <summary>
    /// An advert needs more than 5 matches, so the sixth is the first that can bring one. A missing
    /// GameController counts as not being in test mode.
    /// </summary>
    private static bool IsAdvertDue =>
        MainUser.Instance.account.totalMatch > MatchesWithoutAdverts
        && GameController.instance is not { testMode: true }
        && MainUser.Instance.advertisementManager.IsActive;

    public static TeamType MyTeamSelect(MatchResultInfo mrInfo) => OwnTeam.Given(mrInfo.blueTeamUsers);

    /// <summary>Fills the page. For the match just played it also gives the characters their cups.</summary>
    public void SetInfos(MatchResultInfo info)
    {
        var user = MainUser.Instance;
        var team = MyTeamSelect(info);
        matchResultInfo = info;
        matchResult = MatchResults.For(team, info.blueTeamScore, info.redTeamScore);
        // An account in neither team is given Red, so the search finds nobody and selfUser stays
        // null, while the outcome is told from Red's side.
        selfUser = (team == TeamType.Blue ? info.blueTeamUsers : info.redTeamUsers).Find(OwnTeam.IsSelf);
        // The same method fills the page for past matches in the menu, where looking at a record
        // must not pay out again.
        if (GameScene.Game.IsActive)
        {
            user.characterManager.MatchReward(matchResult);
            user.lobbyManager.MatchReward(matchResult);
        }

        resultText.Show(matchResult);
        blueTeamScoreText.Text = $"{info.blueTeamScore}";
        redTeamScoreText.Text = $"{info.redTeamScore}";
        blueTeamResultPanel.SetDatas(info.blueTeamUsers);
        redTeamResultPanel.SetDatas(info.redTeamUsers);
        highlightsPanel.SetDatas(info.highlights, [.. info.blueTeamUsers, .. info.redTeamUsers]);
    }

    /// <summary>
    /// Does nothing when the page's parent is not the rewards panel.
    /// </summary>
    public void ButtonContinue() => (parentWidget as ResultDetailsPanel)?.Open(selfUser, matchResult);

    public void SomePlayerLiked(int clientID) =>
        blueTeamResultPanel.playerResultPanels.Concat(redTeamResultPanel.playerResultPanels)
            .FirstOrDefault(line => line.user?.accountId == clientID)?.likeButton.IncrementLike();

    /// <summary>Plays the other players' part: a few likes, at a human pace.</summary>
    public IEnumerator<Wait> likes()
    {
        if (!Happens(AnyLikePercent))
            yield break;

        // The + 1 is there because Range is used with an exclusive upper bound: 0 to 4 likes
        // follow the first chance. With 4 there are five waits of 1 to 2.5 seconds, 5 to 12.5 in
        // all.
        var likeCount = Chance.Range(0, MostLaterLikes + 1);
        yield return Hesitation();
        if (Happens(50))
            Like(blueTeamResultPanel, 0);

        for (var i = 0; i < likeCount; i++)
        {
            yield return Hesitation();
            var index = Chance.Range(0, LinesOfAFullTeam);
            Like(Happens(50) ? blueTeamResultPanel : redTeamResultPanel, index);
        }

        static bool Happens(int percent) => Chance.Range(0, 100) < percent;
        static Wait Hesitation() => Wait.Seconds(Chance.Range(1f, 2.5f));
        // A team may have fewer than three lines; a like for a missing one is dropped.
        static void Like(TeamResultPanel team, int index) =>
            team.playerResultPanels.ElementAtOrDefault(index)?.likeButton.IncrementLike();
    }

    protected override void OnChangedState(WidgetState state)
    {
        // Waits for the opening to end, and leaves past matches in the menu without likes or
        // adverts.
        if (state != WidgetState.EndOpen || !GameScene.Game.IsActive)
            return;

        StartRoutine(likes());
        if (IsAdvertDue)
            MaxManager.ShowInterstitial();
    }
}
