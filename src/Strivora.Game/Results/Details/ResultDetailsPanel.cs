/*
 * Walks the player through the rewards of a finished match. SetMatchFinishRewards stores the
 * server's answer, then Open records the outcome and the own score line and calls ShowRewards,
 * which opens the league page in a ranked mode and otherwise goes straight to ShowOtherRewards.
 * From there a queue of steps runs: a step calls ShowNextItem when it is done, directly, through a
 * timer or from a display's callback. ButtonBackMenu settles the rewards and ends the match, also
 * when steps are still waiting.
 */
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Players;
using Strivora.Game.Results.Cups;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Model.Rewards;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Results.Details;

/// <summary>
/// Tells a match's rewards one after the other: the league page, then chest, experience, stars and level. The server
/// has granted them already; the device's copies follow as they are told, or at the latest when the page is left.
/// </summary>
internal sealed class ResultDetailsPanel : Widget
{
    private const float FirstStepSeconds = 0.5f;
    private const float PauseSeconds = 0.25f;

    public required LeagueResultPanel leagueResult;
    public required Widget other, mvp, rewardChest;
    public required ResultBanner matchResultText;
    public required ResultPortrait portrait;
    public required MatchResultStatDisplay experianceDisplay, starsDisplay;
    public required LevelProgressDisplay levelProgressDisplay;
    public required AllowanceDisplay takeableStar, takeableMvp;
    public required Label rewardChestNameText;
    public required Image rewardChestIcon;
    public required Node rewardChestGlow;

    /// <summary>None until the server has answered.</summary>
    public MatchFinishRewards? matchReward;

    /// <summary>
    /// Steps still to be told, in order. The chain has no other driver, so a step that fails to
    /// lead to ShowNextItem holds up the ones behind it.
    /// </summary>
    private readonly Queue<Action> showQueue = new();
    private ModeSchema modeSchema = new();

    /// <summary>The own line of the score page; a blank one when there was none.</summary>
    private User selfUser = new();
    private MatchResult matchResult;
    private int currentExpValue;

    private bool GivesExperience => modeSchema.expBonusFactor > 0;

    private bool GivesStars => modeSchema.starBonusFactor > 0;

    /// <summary>
    /// Worked out anew at each read, because the level and league flags it depends on come from
    /// displays that SetMatchFinishRewards fills.
    /// </summary>
    private List<(string Key, int Value)> StarItems => GameData.Tables.Stars.Items(
        modeSchema, matchResult, selfUser, levelProgressDisplay.HasLevelRisen, leagueResult.HasLeagueRisen);

    public void SetMatchFinishRewards(MatchFinishRewards rewards)
    {
        var account = MainUser.Instance.account;
        matchReward = rewards;
        modeSchema = MainUser.Instance.lobbyManager.mode;
        if (modeSchema.IsRanked)
            leagueResult.FillData(rewards);

        experianceDisplay.Node.Active = GivesExperience;
        starsDisplay.Node.Active = GivesStars;
        if (GivesExperience)
        {
            // The display needs the old level and experience as its starting point, so it must be
            // filled before the next line overwrites them in the account.
            levelProgressDisplay.FillData(account.level, account.exp, rewards.level, rewards.exp);
            (account.level, account.exp) = (rewards.level, rewards.exp);
        }
    }

    public void Open(User? ownLine, MatchResult result)
    {
        GameCamera.UIMode();
        (selfUser, matchResult) = (ownLine ?? new User(), result);
        // Without an answer from the server there is nothing to tell, so the page is left at once
        // and ButtonBackMenu skips the settling.
        if (matchReward is null)
            ButtonBackMenu();
        else
            ShowRewards();
    }

    public void ShowRewards()
    {
        Open();
        matchResultText.Show(matchResult);
        if (modeSchema.IsRanked)
            leagueResult.Open();
        else
            ShowOtherRewards();
    }

    public void ShowOtherRewards()
    {
        takeableStar.Show();
        takeableMvp.Show();
        other.Open();
        mvp.SetOpen(selfUser.isMvp);
        LoadCharacter();
        LoadStats();
    }

    public void ButtonBackMenu()
    {
        // Runs even when the steps have already been told, so it relies on Settle and TakeOnce
        // bearing a repeated call.
        if (matchReward is not null)
            SettleUntoldRewards();
        MainUser.Instance.lobbyManager.EndMatch();
    }

    /// <summary>
    /// Prefers the character of the current player and falls back to the selected one when there is
    /// no such player or character.
    /// </summary>
    private void LoadCharacter() => portrait.Show(
        Player.current?.userInfo.characterInfo ?? MainUser.Instance.characterManager.CurrentCharacter, matchResult);

    /// <summary>
    /// Queues the steps that are due. Experience must precede level progress, which reads the total
    /// that it leaves behind. In a mode with an experience factor of 1 and a star factor of 0, a
    /// player who is not MVP gets three steps: chest, experience, level.
    /// </summary>
    private void LoadStats()
    {
        (Action Step, bool IsDue)[] steps =
        [
            (ShowRewardChest, true),
            (ShowTakeableMvpDecrease, selfUser.isMvp),
            (LoadExperianceDatas, GivesExperience),
            (LoadStarDatas, GivesStars),
            (ShowTakeableStarDecrease, GivesStars),
            (ShowLevelProgressDisplay, GivesExperience),
        ];
        foreach (var (step, _) in steps.Where(step => step.IsDue))
            showQueue.Enqueue(step);
        CallLater(ShowNextItem, FirstStepSeconds);
    }

    private void ShowNextItem()
    {
        if (showQueue.TryDequeue(out var step))
            step();
    }

    private void ShowRewardChest()
    {
        rewardChest.Open();
        // The timer chest's key wins; the plain chest key counts when there is none.
        var key = matchReward?.rewardTimerChest?.key ?? matchReward?.rewardChestKey;
        if (matchReward is { hasChest: true } && key is not null)
        {
            rewardChestNameText.Tinted(Palette.Gold).Text = Language.Translate(key);
            rewardChestIcon.Tinted(Palette.White).Popping().Sprite = Resources.Load<Sprite>("Chests/Icons/" + key);
            rewardChestGlow.Active = true;
            ResultSounds.Prize();
        }

        // Stands outside the condition so that the chain goes on without a chest too.
        CallLater(ShowNextItem, PauseSeconds);
    }

    private void ShowTakeableMvpDecrease()
    {
        TakeCrown();
        ShowNextItem();
    }

    private void LoadExperianceDatas() => experianceDisplay.FillData(
        "experienceReward",
        GameData.Tables.Experience.Items(modeSchema, matchResult, selfUser),
        total =>
        {
            // Stored before moving on, since ShowLevelProgressDisplay reads it in a later step.
            currentExpValue = total;
            ShowNextItem();
        });

    private void LoadStarDatas() => starsDisplay.FillData("starReward", StarItems, _ => ShowNextItem());

    private void ShowTakeableStarDecrease()
    {
        TakeStars();
        ShowNextItem();
    }

    private void ShowLevelProgressDisplay()
    {
        levelProgressDisplay.UpdateTargetValue(currentExpValue);
        CallLater(ShowNextItem, PauseSeconds);
    }

    private void SettleUntoldRewards()
    {
        if (modeSchema.IsRanked)
            leagueResult.Settle();
        TakeCrown();
        TakeStars();
    }

    private void TakeCrown() => takeableMvp.TakeOnce(selfUser.isMvp ? 1 : 0);

    private void TakeStars() => takeableStar.TakeOnce(StarItems.Sum(item => item.Value));
}
