using Strivora.Core.Serialization;
using Strivora.Model.Matches;
using static Strivora.Server.Tests.Support.TestPlayer;
using static Strivora.Server.Tests.Support.TestServer;

namespace Strivora.Server.Tests.Matches;

public sealed class MatchTests
{
    [Fact]
    public void A_match_resumed_after_a_restart_is_charged_once_and_rewarded_once()
    {
        using var folder = new TempFolder();
        using var server = new TestServer(folder: folder.Path);
        var mode = Tables.Modes.First(mode => mode.entryPay > 0);
        var player = server.Login("a", state => state.Account.gold = mode.entryPay);
        player.TellLobby("OnChangeLobbyMode", mode.ID);
        var matchId = player.BeginMatch();

        server.Restart();
        server.Pass(TimeSpan.FromHours(1));
        player = server.Login("a");
        Assert.Equal(mode.ID, player.FetchLobby().modeID);
        Assert.NotNull(player.EndMatch(Report(matchId, MatchResult.lose)));

        var rewarded = player.Stored;
        Assert.Equal((0, 1), (rewarded.Account.gold, rewarded.Account.totalMatch));
        Assert.Null(player.EndMatch(Report(matchId, MatchResult.win)));
        Assert.Equal(Describe(rewarded), Describe(player.Stored));
    }

    [Theory]
    [InlineData("Default", "Varro")]
    [InlineData("Varro", "Default")]
    public void A_character_chosen_during_a_match_does_not_take_that_matchs_cups(string played, string chosen)
    {
        using var server = new TestServer();
        var player = server.Login("a", state => state.Characters["Varro"] = new() { key = "Varro", score = 10 });
        if (played != "Default")
            player.Ask("characterManager", "OnSelectCharacter", new Packet().Write(played));
        var cupsBefore = player.Stored.Characters.ToDictionary(pair => pair.Key, pair => pair.Value.score);
        var matchId = player.BeginMatch();

        player.Ask("characterManager", "OnSelectCharacter", new Packet().Write(chosen));
        server.Clock.MoveDate(QuickestMatch);
        Assert.NotNull(player.EndMatch(Report(matchId, MatchResult.win)));

        var characters = player.Stored.Characters;
        Assert.Equal(Tables.Ladder.FixedValues.CupsAfter(cupsBefore[played], MatchResult.win), characters[played].score);
        Assert.Equal(cupsBefore[chosen], characters[chosen].score);
    }

    [Fact]
    public void Every_report_that_is_not_of_the_open_match_gets_the_error_and_leaves_it_open()
    {
        using var server = new TestServer();
        var player = server.Login("a");
        var (abandoned, open, foreign) = (player.BeginMatch(), player.BeginMatch(), server.Login("b").BeginMatch());
        Packet[] reports =
        [
            Report(abandoned, MatchResult.win), Report(foreign, MatchResult.win), Report(open, (MatchResult)7),
            new Packet().Write(open), Report(open, MatchResult.win).Write(false).Write(int.MaxValue),
        ];

        server.Clock.MoveDate(QuickestMatch);
        Assert.All(reports, report => Assert.Null(player.EndMatch(report)));
        Assert.NotNull(player.EndMatch(Report(open, MatchResult.win)));
    }

    [Fact]
    public void The_last_ten_results_are_kept_for_their_owner()
    {
        using var server = new TestServer();
        var (player, stranger) = (server.Login("a"), server.Login("b"));
        var details = new MatchResultInfo { blueTeamScore = 3, blueTeamUsers = [new User { userName = "Mel" }] };
        var ids = Enumerable.Range(0, 11).Select(_ =>
        {
            var id = player.BeginMatch();
            server.Clock.MoveDate(QuickestMatch);
            player.EndMatch(Report(id, MatchResult.win).Write(details));
            return id;
        }).ToList();

        var kept = player.Get("MatchHistory", "OnGetMatchHistoryResult", ids[1]).Read<MatchResultInfo>();
        var list = stranger.Get("MatchHistory", "OnGetMatchHistory", player.Id).ReadRecords<MatchHistoryInfo>();
        Assert.Equal(Describe(details), Describe(kept));
        Assert.Equal(ids[1..], list.Select(entry => entry.matchId));
        Assert.False(player.Ask("MatchHistory", "OnGetMatchHistoryResult", ids[0]).ReadBool());
        Assert.False(stranger.Ask("MatchHistory", "OnGetMatchHistoryResult", ids[1]).ReadBool());
    }

    public static TheoryData<string, double, MatchResult, byte, byte, byte, byte> Impossible => new()
    {
        // What, seconds after the start, the result, own goals and assists, the blue and the red score.
        { "at once", 0.003, MatchResult.win, 0, 0, 3, 0 },
        { "before the third goal's pauses", 10.9, MatchResult.win, 0, 0, 3, 0 },
        { "with every goal there is", 600, MatchResult.win, 255, 255, 3, 0 },
        { "with more goals than the side scored", 600, MatchResult.win, 2, 1, 2, 0 },
        { "with a score past the target", 600, MatchResult.win, 0, 0, 9, 0 },
        { "as a win that the score calls a loss", 600, MatchResult.win, 0, 0, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void A_result_that_no_match_can_have_is_refused_logged_and_the_match_stays_open(
        string what, double seconds, MatchResult result, byte goals, byte assists, byte blue, byte red)
    {
        using var server = new TestServer();
        var player = server.Login("a");
        var matchId = player.BeginMatch();
        var own = new User { accountId = player.Id, goalCount = goals, assistCount = assists };
        var details = new MatchResultInfo { blueTeamUsers = [own], blueTeamScore = blue, redTeamScore = red };

        server.Clock.MoveDate(TimeSpan.FromSeconds(seconds));
        Assert.True(player.EndMatch(Report(matchId, result, own).Write(details)) is null, what);
        Assert.Contains(server.Log, entry => entry.Line.Contains("EndMatch refused", StringComparison.Ordinal));
        Assert.Equal(0, player.Stored.Account.totalMatch);

        server.Clock.MoveDate(TimeSpan.FromMinutes(10));
        Assert.NotNull(player.EndMatch(Report(matchId, MatchResult.win)));
    }

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 7)]
    public void The_quickest_honest_match_is_rewarded_also_when_resumed_after_a_restart(bool resumed, double seconds)
    {
        using var server = new TestServer();
        var player = server.Login("a");
        var matchId = player.BeginMatch();
        if (resumed)
            player = server.Login("a");

        var own = new User { accountId = player.Id, goalCount = 2, assistCount = 1 };
        var details = new MatchResultInfo
        {
            blueTeamUsers = [own, new User { goalCount = 1, assistCount = 2 }],
            blueTeamScore = 3,
            redTeamScore = 2,
        };

        server.Clock.MoveDate(TimeSpan.FromSeconds(seconds - 0.5));
        Assert.Null(player.EndMatch(Report(matchId, MatchResult.win, own).Write(details)));
        server.Clock.MoveDate(TimeSpan.FromSeconds(0.5));
        Assert.NotNull(player.EndMatch(Report(matchId, MatchResult.win, own).Write(details)));
    }

    [Fact]
    public void Names_in_a_reported_match_are_kept_as_rename_would_take_them_and_the_match_is_rewarded()
    {
        using var server = new TestServer();
        var player = server.Login("a");
        var matchId = player.BeginMatch();
        var own = new User { accountId = player.Id, userName = "\u202E" + new string('x', 7000) + "\n\0\u001B[2J" };
        var details = new MatchResultInfo
        {
            blueTeamUsers = [own, new User { accountId = 7, userName = "Ay\u0307s\u0327e\u0301\u0302\u0303\u0304" }],
            redTeamUsers = [new User { accountId = 8, userName = "\u200B\u200B\u200B" }],
            highlights = [new Highlight { data = "\u0000\u202E" }],
            blueTeamScore = 1,
        };

        server.Clock.MoveDate(QuickestMatch);
        Assert.NotNull(player.EndMatch(Report(matchId, MatchResult.win, own).Write(details)));

        var kept = player.Get("MatchHistory", "OnGetMatchHistoryResult", matchId).ReadRequired<MatchResultInfo>();
        var names = kept.blueTeamUsers.Concat(kept.redTeamUsers).Select(user => user.userName).ToList();
        Assert.Equal([new string('x', 15), "Ay\u0307s\u0327e\u0301\u0302", "Player8"], names);
        Assert.Equal("-", Assert.Single(kept.highlights).data);
    }
}
