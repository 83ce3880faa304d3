using Strivora.Game.Leagues;
using Strivora.Game.Results.Details;
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.Leagues;
using Strivora.Model.Rewards;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Motions;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Results.Cups;

/// <summary>
/// Tells what a ranked match did to the cups, step by step: the new count and rank, a rise or a fall, then the bonus
/// bar. A bar that fills gives one more cup, for which the story is told again.
/// </summary>
internal sealed class LeagueResultPanel : Widget
{
    public const string RiseMotion = "rise";
    public const string DownMotion = "down";
    public const float StepSeconds = 1;

    private const float CountSeconds = 0.5f;

    public required LeagueDisplay leagueDisplay;
    public required SmartText rankText, cupValue, bonusCupScroolBarValue;
    public required CupsDisplay cupsDisplay;
    public required MotionTrigger motionTrigger;
    public required Label headerText, cupChangeText, bonusCupIncrementValueText;
    public required ScrollBar bonusCupScroolBar;
    public required Widget totalCup, bonusCup, nextInfo;
    public required Button continueButton;
    public required Confetti confetti;

    /// <summary>The league on show, which follows the account's only once a change has been told.</summary>
    private League league = LeagueManager.leagues[0];
    private int cupsBeforeMatch;
    private int currentCupCount;
    private int rank;
    private int bonusCupCountDelta;
    private bool isRise;

    /// <summary>The bar fills in this match, and its cup has not been counted yet.</summary>
    private bool isWonBonusCup;

    /// <summary>The story is told, and a click moves on.</summary>
    public bool isDoneInfos { get; private set; }

    /// <summary>The league after all of the match's cups, a bonus cup included, is above the one before it.</summary>
    public bool HasLeagueRisen { get; private set; }

    private static Account account => MainUser.Instance.account;

    private int CupsForRise => league.leagueSchema.cupCountForRise;

    private SmartTextValue BonusValue => bonusCupScroolBarValue.GetValue(0);

    /// <summary>Shows the standing before the match, and works out the one after it.</summary>
    public void FillData(MatchFinishRewards rewards)
    {
        var leagueManager = MainUser.Instance.leagueManager;
        ShowOwnLeague(withAnim: false);
        cupValue.GetValue(0).Set(account.score);
        rankText.GetValue(0).Set(leagueManager.rank);
        BonusValue.Set(account.bonusCupScore);
        bonusCupScroolBar.HandleSize = (float)account.bonusCupScore / LeagueLadder.BonusCupNeed;
        totalCup.SetOpen(!league.IsBestLeague);

        (_, _, isWonBonusCup, HasLeagueRisen) = GameData.Tables.Ladder.AfterRankedMatch(account, rewards.matchResult);
        bonusCupCountDelta = league.leagueSchema.BonusCupScore(rewards.matchResult);
        cupsBeforeMatch = account.score;
        currentCupCount = LeagueManager.fixedValues.CupsAfter(account.score, rewards.matchResult);
        rank = leagueManager.rank = rewards.rank;
        account.bonusCupScore = rewards.bonusCupScore;
    }

    public override void Open()
    {
        base.Open();
        ShowCupChange();
    }

    /// <summary>Gives the account every cup that the story has not come to yet.</summary>
    public void Settle()
    {
        CountBonusCup();
        account.score = currentCupCount;
    }

    public void ShowCupChange()
    {
        var climb = IndexOfLeagueAt(currentCupCount) - IndexOfLeagueAt(account.score);
        isRise = climb > 0;
        account.score = currentCupCount;
        cupValue.GetValue(0).Set(currentCupCount, CountSeconds);
        rankText.GetValue(0).Set(rank, CountSeconds);
        ShowDifference(currentCupCount - cupsBeforeMatch);
        Log.Info($"ShowCupChange currentCupCount : {currentCupCount} account.score : {account.score}");

        Action next = climb switch
        {
            > 0 => RiseLeague,
            < 0 => DownLeague,
            _ => Done,
        };
        CallLater(next, StepSeconds);
    }

    public void RiseLeague()
    {
        cupsDisplay.Open(0, CupsForRise, CupsForRise, withAnim: true);
        ChangeLeague("riseLeague", RiseMotion);
    }

    public void DownLeague()
    {
        cupsDisplay.Open(0, CupsForRise, 0, withAnim: false);
        ChangeLeague("downLeague", DownMotion);
    }

    public void Done()
    {
        if (isRise)
        {
            // Emptied first, so that the new league's cups pop up.
            cupsDisplay.Open(0, CupsForRise, 0, withAnim: false);
            confetti.Play();
            ResultSounds.Promotion();
        }

        ShowOwnLeague(withAnim: true);
        CallLater(ShowBonusCup, StepSeconds);
    }

    public void ShowBonusCup()
    {
        bonusCup.Open();
        BonusValue.Set(isWonBonusCup ? LeagueLadder.BonusCupNeed : account.bonusCupScore, StepSeconds);
        bonusCupIncrementValueText.Text = $"{Language.Translate("BonusCup")} +{bonusCupCountDelta}";
        nextInfo.Open();
        continueButton.Interactable = isDoneInfos = !isWonBonusCup;
    }

    public void OnBonusCupScroolBarChange()
    {
        bonusCupScroolBar.HandleSize = (float)BonusValue.numericValue / LeagueLadder.BonusCupNeed;
        if (BonusValue.numericValue < LeagueLadder.BonusCupNeed)
            return;

        BonusValue.Set(0);
        BonusValue.Set(account.bonusCupScore, StepSeconds);
        bonusCupScroolBar.HandleSize = 0;
        LineInfo.Open(Language.Translate("rewardOnePlusBonusCup"));
        ResultSounds.Prize();
        CountBonusCup();
        ShowCupChange();
    }

    public void ButtonClick()
    {
        if (isDoneInfos)
            (parentWidget as ResultDetailsPanel)?.ShowOtherRewards();
    }

    private static int IndexOfLeagueAt(int cups) => LeagueManager.GetLeagueFromCupCount(cups).leagueSchema.index;

    private void CountBonusCup()
    {
        if (isWonBonusCup)
            currentCupCount++;
        isWonBonusCup = false;
    }

    private void ShowOwnLeague(bool withAnim)
    {
        league = MainUser.Instance.leagueManager.League;
        cupsDisplay.Open(league.minCupNeedCount, CupsForRise, account.score, withAnim);
        leagueDisplay.FillDatas(league.leagueSchema);
    }

    private void ShowDifference(int cups)
    {
        cupChangeText.Text = FormattableString.Invariant($"{cups:+0;-0;''}");
        cupChangeText.Tinted(cups > 0 ? Palette.Green : Palette.Red).Popping(0.2f);
    }

    private void ChangeLeague(string headerKey, string motion)
    {
        headerText.Popping().Text = Language.Translate(headerKey);
        motionTrigger.Trigger(motion);
        totalCup.Open();
        CallLater(Done, StepSeconds);
    }
}
