/*
 * Checks that gold, cups and match totals stop at the largest int when more is added. Each test
 * logs in with an account edited to stand at or just below that limit, sends ordinary requests and
 * reads the stored account back.
 */
using Strivora.Model.Matches;

namespace Strivora.Server.Tests.Accounts;

public sealed class CeilingTests
{
    private const int Most = int.MaxValue;

    [Fact]
    public void A_full_purse_stays_full_and_still_pays_for_matches()
    {
        using var server = new TestServer();
        // One below the limit, so a gold pack of more than one would wrap to a negative number if
        // it were simply added.
        var player = server.Login("a", state => (state.Account.gold, state.Account.diamond) = (Most - 1, 1000));

        player.Get("storeManager", "OnTakeAGoldPacket", 0);
        Assert.Equal(Most, player.Stored.Account.gold);

        var paid = TestServer.Tables.Modes.First(mode => mode.entryPay > 0 && mode.entryPayType == ModeSchema.EntryPayType.Gold);
        player.TellLobby("OnChangeLobbyMode", paid.ID);
        player.Play(MatchResult.win);
        // Exact equality means that the entry fee is the only net change in gold over the whole
        // match.
        Assert.Equal(Most - paid.entryPay, player.Stored.Account.gold);
    }

    [Fact]
    public void A_ranked_win_at_the_most_cups_and_totals_keeps_them_at_the_most()
    {
        using var server = new TestServer();
        var player = server.Login("a", state =>
        {
            var account = state.Account;
            (account.score, state.CurrentCharacter.score) = (Most, Most);
            (account.totalMatch, account.totalWin, account.totalGoal, account.totalAsist) = (Most, Most, Most, Most);
        });
        // In an unranked mode the cups might stay put for another reason, and the test would prove
        // nothing.
        Assert.True(TestServer.Tables.FindMode(player.Stored.ModeId)!.IsRanked);

        var rewards = player.Play(MatchResult.win);

        var stored = player.Stored;
        var account = stored.Account;
        Assert.Equal((Most, Most), (rewards.score, stored.CurrentCharacter.score));
        Assert.Equal((Most, Most, Most, Most), (account.totalMatch, account.totalWin, account.totalGoal, account.totalAsist));
    }
}
