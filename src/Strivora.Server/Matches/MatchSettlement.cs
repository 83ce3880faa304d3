using System.Globalization;
using Strivora.Model.Chests;
using Strivora.Model.Content;
using Strivora.Model.Matches;
using Strivora.Model.Rewards;
using Strivora.Server.Accounts;
using Strivora.Server.Chests;

namespace Strivora.Server.Matches;

/// <summary>
/// What beginning a match costs and what ending it earns. The client mirrors both with the same formulas.
/// </summary>
internal sealed class MatchSettlement(EconomyTables tables, ChestDraw draw)
{
    /// <summary>Takes the fee and the energy, and opens the match in place of any that was abandoned.</summary>
    public void Begin(AccountState state, int matchId, ModeSchema mode, DateTime now)
    {
        Refusal.Unless(mode.TryCharge(state.Account), "the entry fee cannot be paid");

        // Too little energy stops no match: the client starts it all the same.
        tables.Energy.TryPayMatch(state.Account, state.CurrentCharacter, now);
        state.OpenMatch = new OpenMatch(matchId, mode.ID, state.Account.currentCharacterKey, now);

        // The client never reports the tutorial's end; its last step is this first match.
        state.Account.hasTutorial = false;
        state.CollectChests.RemoveAll(chest => chest.key == ChestKeys.Tutorial);
    }

    /// <summary>Closes the open match and grants its rewards. Their rank is the caller's to fill in.</summary>
    public (ModeSchema Mode, MatchFinishRewards Rewards) End(
        AccountState state, int matchId, User own, MatchResult result, MatchResultInfo? details, DateTime now)
    {
        var match = state.OpenMatch;
        Refusal.Unless(match?.Id == matchId, "the match is not open");
        var mode = tables.FindMode(match.ModeId) ?? throw new Refusal("the match's mode is gone");
        CheckPossible(match, mode, result, own, details, now);
        state.OpenMatch = null;

        var account = state.Account;
        account.CountMatch(own, result);
        var character = state.Characters.GetValueOrDefault(match.CharacterKey) ?? state.CurrentCharacter;
        character.score = tables.Ladder.FixedValues.CupsAfter(character.score, result);

        var leagueRose = mode.IsRanked && AwardCups(state, result);
        var levelRose = tables.Experience.Add(account, tables.Experience.Total(mode, result, own));
        var stars = tables.Stars.Total(mode, result, own, levelRose, leagueRose);
        var rewards = new MatchFinishRewards
        {
            matchResult = result,
            exp = account.exp,
            level = account.level,
            score = account.score,
            leagueID = tables.Ladder.GetLeagueFromCupCount(account.score).leagueSchema.index,
            bonusCupScore = account.bonusCupScore,
            starChestCount = Collect(state, ChestKeys.Star, stars, now),
            mvpChestCount = Collect(state, ChestKeys.Mvp, own.isMvp ? 1 : 0, now),
        };

        if (result == MatchResult.win)
        {
            tables.Adverts.IncreaseRewarded(account);
            AwardChest(state, rewards, now);
        }

        return (mode, rewards);
    }

    /// <summary>
    /// The match is played on the device, so its result is the client's word; but it cannot end sooner than its clock
    /// allows, nor with more goals than its score. The device plays by the first mode, the lobby's may be another.
    /// </summary>
    private void CheckPossible(
        OpenMatch match, ModeSchema mode, MatchResult result, User own, MatchResultInfo? details, DateTime now)
    {
        var rules = tables.Modes.Count > 0 ? tables.Modes[0] : mode;
        var resumed = match.Restarts > 0;
        var shortest = Min(MatchLimits.Shortest(mode, resumed), MatchLimits.Shortest(rules, resumed));
        var played = now - match.StartTime;
        Refusal.If(
            played < shortest,
            string.Create(
                CultureInfo.InvariantCulture,
                $"the match ended {played.TotalSeconds:0.#} s after its start, and none ends before {shortest.TotalSeconds:0.#} s"));
        Refusal.Unless(
            MatchLimits.IsPossible(mode, result, own, details) || MatchLimits.IsPossible(rules, result, own, details),
            "the result's goals and assists do not fit its score");

        static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;
    }

    /// <returns>Whether the league rose.</returns>
    private bool AwardCups(AccountState state, MatchResult result)
    {
        var outcome = tables.Ladder.AfterRankedMatch(state.Account, result);
        state.Account.score = outcome.Cups;
        state.Account.bonusCupScore = outcome.BonusCupScore;

        // Until the last season's prize is taken the cups are still that season's, and stay off the new board.
        state.IsRanked = state.EndedSeasonRank is null;
        return outcome.LeagueRose;
    }

    /// <returns>What the chest holds afterwards.</returns>
    private int Collect(AccountState state, string chestKey, int items, DateTime now)
    {
        var chest = state.CollectChest(chestKey);
        chest.CollectItems(tables.Chests.Collect[chestKey], items, now);
        return chest.count;
    }

    private void AwardChest(AccountState state, MatchFinishRewards rewards, DateTime now)
    {
        var key = draw.MatchChest().key;
        rewards.hasChest = true;
        rewards.rewardChestKey = key;
        if (state.TimerChests.Count >= tables.Chests.FixedValues.timerChestSlotCount)
        {
            state.BonusChestKey = key;
            return;
        }

        rewards.rewardTimerChest = new TimerChestInfo { id = state.NextRecordId(), key = key, finishTime = now };
        state.TimerChests.Add(rewards.rewardTimerChest);
    }
}
