/*
 * Follows past matches from the client's stored history through the list to the details that the
 * server delivers. Tests either finish a match through the driver or put a handmade entry straight
 * into the history manager, which the server knows nothing of. They then open the list from the
 * home page and judge by the texts and pages a player would see. Some log in again in between,
 * because that is when the stored history is read back.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.History;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Testing;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.History;

public sealed class MatchHistoryTests
{
    private const string PastMatchPage = "pages/matchhistory/matchresult";

    /// <summary>
    /// Looked up at each use instead of being kept in a variable, so that a test which logs in
    /// again reads the manager that belongs to the current user.
    /// </summary>
    private static MatchHistoryManager History => MainUser.Instance.matchHistoryManager;

    [Fact]
    public void A_played_match_opens_again_without_giving_its_cups_twice()
    {
        using var game = GameDriver.AtHome();
        game.FinishMatch(2, 1);
        game.Click("matchResult/continue");
        game.ReturnHome();
        game.Click("history");

        // The second visit shows that the page can be left and opened again. The fresh login at
        // the end of the test then compares the account after both, so cups added on the client by
        // either visit would come to light.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Click("Match/Details");
            game.WaitFor(PastMatchPage);
            Assert.Equal("Victory", game.TextOf("matchresult/Result"));
            Assert.Equal(6, game.FindAll("matchresult/Line").Count);
            game.Press(Key.Escape);
        }

        game.Click("matchhistorylist/Back");
        game.WaitFor(MenuPages.Home);
        Assert.False(game.IsShown("matchhistory"));
        game.AssertFreshLoginAgrees();
    }

    [Fact]
    public void A_listed_player_leads_to_their_profile_and_back()
    {
        using var game = GameDriver.AtHome();
        History.AddHistory(Match(game, 1, 0));
        game.Click("history");
        game.Click("Match/Player");
        game.WaitFor("pages/profile");
        game.Press(Key.Escape);
        game.Settle();

        Assert.True(game.CanClick("Match/Details"));
    }

    [Fact]
    public void The_last_ten_matches_outlast_a_restart_and_are_listed_newest_first()
    {
        using var game = GameDriver.AtHome();
        // Eleven entries are one more than the history keeps. The match with score 1 drops out,
        // and 2 to 11 remain in the order they were added.
        for (byte goals = 1; goals <= 11; goals++)
            History.AddHistory(Match(game, blue: goals, red: 0));
        game.LogInAgain();
        game.Click("history");

        Assert.Equal(Enumerable.Range(2, 10), History.histories.Select(match => (int)match.blueTeamScore));
        // The manager holds the oldest match first and the page turns that round, so the first
        // score on the page belongs to the last match added.
        Assert.Equal("11 - 0", game.TextOf("Match/Score"));
    }

    /// <summary>
    /// Goals are given as blue and red but shown with the own side first: 3 and 1 read "1 - 3" and
    /// "Defeat" for a player who was not in the blue team.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true, "Victory", "3 - 1")]
    [InlineData(3, 1, false, "Defeat", "1 - 3")]
    [InlineData(2, 2, false, "Draw", "2 - 2")]
    public void A_row_is_seen_from_the_own_side(byte blue, byte red, bool isBlue, string result, string score)
    {
        using var game = GameDriver.AtHome();
        History.AddHistory(Match(game, blue, red, isBlue));
        game.Click("history");

        // The name is left out because it is the same on either side. The age follows from the
        // date in Match, two hours before now.
        Assert.Equal([result, "2h ago", score], game.TextsOf("Match").Where(text => text != "Ada"));
        Assert.True(game.IsShown(isBlue ? "Own team/Player" : "Other team/Player"));
    }

    [Fact]
    public void A_bot_of_a_past_match_is_said_to_have_no_profile_rather_than_to_be_tried_again()
    {
        using var game = GameDriver.AtHome();
        game.FinishMatch(2, 1);
        game.Click("matchResult/continue");
        game.ReturnHome();
        game.Click("history");

        // The user stands first in his team, his mates after him.
        game.Click("Match/Player", 1);
        game.WaitForText("profileUnavailable");
        game.Settle();
        // The general error text would invite another try, which cannot help with a bot, so
        // neither that text nor an empty profile page may appear.
        Assert.False(game.Says("sorryOnError") || game.IsOpen("pages/profile"));
        Assert.True(game.CanClick("Match/Details"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not Base64!")]
    [InlineData("AwAAAAAB")]
    public void An_empty_or_damaged_history_is_only_a_toast(string stored)
    {
        using var game = GameDriver.AtHome();
        var key = $"{game.Account.id}mh";
        // Written past the history manager, under the account's id followed by "mh", so the game
        // meets the text only when it reads its storage at the next login.
        game.Storage.SetString(key, stored);
        game.LogInAgain();
        game.Click("history");

        game.WaitForText("youDontHaveAnyMatch");
        Assert.False(game.IsOpen(MenuPages.MatchHistory));
        Assert.True(game.HasLogged("analytics: openMatchHistoryPage"));
        // The fallback differs from the expected text, so an entry that is gone altogether fails
        // here: it has to exist and be empty.
        Assert.Equal("", game.Storage.GetString(key, "missing"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_that_the_server_does_not_deliver_leaves_the_list_usable(bool timesOut)
    {
        using var game = GameDriver.AtHome();
        History.AddHistory(Match(game, 1, 0));
        // Either the reply gets lost, or the server answers a request for match 999, which was
        // only ever put into the client's history. Both must end in the same message.
        if (timesOut)
            game.LoseReply("OnGetMatchHistoryResult");
        game.Click("history");
        game.Click("Match/Details");

        game.WaitForText("sorryOnError");
        game.Settle();
        Assert.False(game.IsOpen(PastMatchPage));
        Assert.True(game.CanClick("Match/Details"));
    }

    /// <summary>
    /// Builds an entry with only the blue team filled. With isBlue false that team's player gets
    /// account id 1, so the own account is not found among blue and the row is seen from red. This
    /// relies on the player's own id being another number.
    /// </summary>
    private static MatchHistoryInfo Match(GameDriver game, byte blue, byte red, bool isBlue = true) => new()
    {
        matchId = 999,
        matchDate = MainUser.Instance.Now.AddHours(-2),
        blueTeamScore = blue,
        redTeamScore = red,
        blueTeam = [new() { accountId = isBlue ? game.Account.id : 1, userName = "Ada" }],
    };
}
