using Strivora.Core.Tools;
using Strivora.Model.Leagues;
using Strivora.Server.Accounts;
using Strivora.Server.Storage;

namespace Strivora.Server.Leagues;

/// <summary>
/// The running season. Ending one touches no account: its board stays as it was, and each account learns its final
/// rank from there when it is next seen.
/// </summary>
internal sealed class Seasons
{
    private readonly Database database;
    private readonly Scoreboards scoreboards;
    private readonly LeagueLadder ladder;

    public Seasons(Database database, Scoreboards scoreboards, LeagueLadder ladder, DateTime now)
    {
        this.database = database;
        this.scoreboards = scoreboards;
        this.ladder = ladder;

        var last = database.Query(
            "SELECT id, started_at FROM seasons ORDER BY id DESC LIMIT 1",
            row => (row.GetInt32(0), new DateTime(row.GetInt64(1))));
        if (last is [var stored])
            Current = stored;
        else
            Begin(1, now);
        Advance(now);
    }

    public (int Id, DateTime StartTime) Current { get; private set; }

    /// <summary>Begins the season in which <paramref name="now"/> lies, unless that is the running one.</summary>
    public void Advance(DateTime now)
    {
        var duration = TimeSpan.FromSeconds(ladder.FixedValues.seasonDuration).Ticks;
        var ended = (now - Current.StartTime).Ticks / duration;
        if (ended > 0)
            Begin(Current.Id + (int)ended, Current.StartTime.AddTicks(ended * duration));
    }

    public bool IsBehind(AccountState state) => state.Account.seasonID != Current.Id;

    /// <summary>Moves an account into the running season, leaving it the last one's prize to take.</summary>
    public void CatchUp(AccountState state)
    {
        if (!IsBehind(state))
            return;

        // The season's closing page would open under the tutorial's locks, and that player has won nothing yet.
        if (!state.Account.hasTutorial)
            state.EndedSeasonRank ??= scoreboards.RankOf(state);
        state.Account.seasonID = Current.Id;
        state.IsRanked = false;
    }

    /// <summary>Pays the prize of the cups now held, and halves them. With no prize waiting it does nothing.</summary>
    public void PayPrize(AccountState state)
    {
        if (state.EndedSeasonRank is not { } lastRank)
            return;

        var account = state.Account;
        var (gold, diamonds) = ladder.SeasonPrize(account.score, lastRank);
        account.gold = Saturating.Add(account.gold, gold);
        account.diamond = Saturating.Add(account.diamond, diamonds);
        account.score /= 2;
        state.EndedSeasonRank = null;
    }

    private void Begin(int id, DateTime startTime)
    {
        database.Execute("INSERT INTO seasons (id, started_at) VALUES ($1, $2)", id, startTime.Ticks);
        Current = (id, startTime);
    }
}
