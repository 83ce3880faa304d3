/*
 * Checks the ranking of players by cups and what happens to cups and prizes when a season ends.
 * Enter puts an account on the board with given cups, server.Pass moves time on, and ranks are
 * read from the league state of a login. Accounts with equal cups rank by age, so the order of the
 * first Enter calls decides ties.
 */
using Strivora.Model.Leagues;
using Strivora.Model.Matches;
using Strivora.Server.Tests.Support;
using static Strivora.Server.Tests.Support.TestServer;

namespace Strivora.Server.Tests.Leagues;

public sealed class LeagueTests : IDisposable
{
    private static readonly TimeSpan Season = TimeSpan.FromSeconds(Tables.Ladder.FixedValues.seasonDuration);

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The surroundings reach three places either way, without the top 100 and without places past
    /// the last. Rank 102 would span 99 to 105 and keeps 101 to 105, rank 119 stops at 120, and a
    /// player within the top 100 gets none.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(100, new int[0])]
    [InlineData(102, new[] { 101, 102, 103, 104, 105 })]
    [InlineData(111, new[] { 108, 109, 110, 111, 112, 113, 114 })]
    [InlineData(119, new[] { 116, 117, 118, 119, 120 })]
    public void A_board_is_its_top_and_the_players_surroundings_without_overlap(int rank, int[] around)
    {
        // In pairs of equal cups, where the older account stands first.
        for (var place = 1; place <= 120; place++)
            Enter($"rival{place}", cups: 500 - place / 2);
        var player = server.Login($"rival{rank}");
        Assert.Equal(rank, player.Client.StateOf("leagueManager").ReadInt32());

        foreach (var (request, key) in new[] { ("GetUsersScoreboard", ""), ("GetCharacterScoreboard", "Default") })
        {
            var reply = player.Ask("leagueManager", request, key);
            var rows = reply.ReadRecords<LeagueUserInfo>();
            // The flag after the first list tells whether a second one follows, so it has to be
            // read even when there is nothing more.
            rows.AddRange(reply.ReadBool() ? reply.ReadRecords<LeagueUserInfo>() : []);

            Assert.Equal([.. Enumerable.Range(1, 100), .. around], rows.Select(row => row.rank));
            // Account IDs rise by ten in order of entry, from 1010 for the first, so the ID shows
            // that the older of two equals stands first.
            Assert.All(rows, row =>
                Assert.Equal((1000 + 10 * row.rank, 500 - row.rank / 2), (row.accountId, row.score)));
        }
    }

    [Fact]
    public void A_rank_follows_cups_as_they_rise_and_fall()
    {
        Enter("a", cups: 50);
        Enter("b", cups: 40);
        Enter("c", cups: 40);
        Assert.Equal([1, 2, 3], RanksOf("a", "b", "c"));

        Enter("c", cups: 60);
        Enter("a", cups: 40);
        // Now a and b both have 40 cups, and a goes ahead as the older account, though it reached
        // 40 later.
        Assert.Equal([2, 3, 1], RanksOf("a", "b", "c"));
    }

    [Fact]
    public void The_seasons_prize_waits_through_logins_and_seasons_and_is_paid_once()
    {
        Enter("winner", cups: 90);
        Enter("second", cups: 41);
        server.Pass(Season * 1.5);
        server.Login("winner").Ask("leagueManager", "OnTakeSeasonRewards");
        // The rank from the first season stays 2, although the winner has already collected.
        Assert.Equal(2, server.Login("second").TakePush("OnEndSeason").ReadInt32());

        server.Pass(Season * 2);
        var player = server.Login("second");
        var before = player.AccountAtLogin;
        Assert.Equal((2, 41), (player.TakePush("OnEndSeason").ReadInt32(), before.score));
        // The first request turns 41 cups into 20. The second must answer 20 again and pay
        // nothing, which the comparison of gold and diamonds below confirms.
        for (var take = 0; take < 2; take++)
            Assert.Equal(20, player.Ask("leagueManager", "OnTakeSeasonRewards").ReadInt32());

        player = server.Login("second");
        var after = player.AccountAtLogin;
        Assert.Equal(Tables.Ladder.SeasonPrize(41, 2), (after.gold - before.gold, after.diamond - before.diamond));
        // 1.5 and 2 seasons make 3.5, which falls in the fourth.
        Assert.Equal((4, ""), (after.seasonID, player.TakePushNames()));
    }

    [Fact]
    public void After_downtime_across_a_seasons_end_the_next_season_still_begins_on_its_schedule()
    {
        using var folder = new TempFolder();
        using var kept = new TestServer(folder: folder.Path);
        kept.Login("a");

        // The date moves before the restart, so the restarted server has to find out for itself
        // that a season has ended.
        kept.Clock.MoveDate(Season * 1.5);
        kept.Restart();
        Assert.Equal(2, kept.Login("a").AccountAtLogin.seasonID);

        // In all 2.1 seasons have passed, so the third has begun. Had the second been timed from
        // the restart, 0.6 would not be enough to end it.
        kept.Pass(Season * 0.6);
        Assert.Equal(3, kept.Login("a").AccountAtLogin.seasonID);
    }

    [Fact]
    public void Cups_of_the_last_season_do_not_enter_the_new_board()
    {
        Enter("a", cups: 90);
        var player = server.Login("a");
        var matchId = player.BeginMatch();
        server.Pass(Season);

        // The match began in the old season and ends in the new one, so its result must give no
        // rank and leave the board empty.
        Assert.Equal(0, player.EndMatch(TestPlayer.Report(matchId, MatchResult.win))?.rank);
        Assert.Empty(player.Ask("leagueManager", "GetUsersScoreboard").ReadRecords<LeagueUserInfo>());
        player.Ask("leagueManager", "OnTakeSeasonRewards");
        Assert.Equal(1, player.Play(MatchResult.lose).rank);
    }

    private int[] RanksOf(params string[] deviceIds) =>
        [.. deviceIds.Select(id => server.Login(id).Client.StateOf("leagueManager").ReadInt32())];

    /// <summary>
    /// Cups go to both the account and its character, so that the overall board and the character's
    /// board come out the same. A second call for the same device changes its cups and keeps its
    /// age.
    /// </summary>
    private void Enter(string deviceId, int cups) => server.Server.EditAccount(deviceId, state =>
    {
        state.Account.score = state.CurrentCharacter.score = cups;
        state.Account.totalMatch = 1;
        state.IsRanked = true;
    });
}
