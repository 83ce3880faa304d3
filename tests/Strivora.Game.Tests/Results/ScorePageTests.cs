/*
 * Checks the score page after a scripted match: its result and goals, the lines and highlights of
 * the players, likes, adverts and the back key. The tests change the account or the tables before
 * the game starts, finish a match, then read the page by node path or reach its controller
 * directly.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Results.Cups;
using Strivora.Game.Results.Score;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Testing;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Results;

public sealed class ScorePageTests
{
    /// <summary>
    /// The own team is blue, so 2:1 is a victory and 1:3 a defeat. The character starts with 5 cups
    /// and gains 2, loses 1 or keeps them, which gives 7, 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Victory", 7)]
    [InlineData(1, 3, "Defeat", 4)]
    [InlineData(2, 2, "Draw", 5)]
    public void The_page_names_the_own_result_and_the_character_gets_its_cups(
        byte blue, byte red, string result, int cups)
    {
        using var game = GameDriver.AtHome(s => s.CurrentCharacter.score = 5);
        game.FinishMatch(blue, red);
        game.Run(1);

        Assert.Equal(result, game.TextOf("matchResult/Result"));
        Assert.Equal($"{blue}", game.TextOf("blueTeam/Goals scored"));
        Assert.Equal($"{red}", game.TextOf("redTeam/Goals scored"));
        Assert.Equal(cups, MainUser.Instance.characterManager.CurrentCharacter.score);
    }

    [Fact]
    public void Lines_and_highlights_tell_who_did_what()
    {
        using var game = GameDriver.AtHome(s => s.Account.name = "Ada");
        game.FinishMatch(2, 1);

        // Empty texts in the line are dropped first, so the list holds only what the player can
        // read.
        Assert.Equal(["Ada", "2", "0", "7"], game.TextsOf("blueTeam/Line").Where(text => text.Length > 0));
        Assert.Contains("74.5", game.TextsOf("blueTeam"));
        Assert.Equal(2, game.FindAll("matchResult/Mvp").Count);
        Assert.Equal("17'", game.TextOf("Highlights/Red/Second"));
        Assert.Equal(2, game.FindAll("Highlights/Blue").Count);
        Assert.StartsWith("Ada (", game.TextOf("Highlights/Blue/Actor"), StringComparison.Ordinal);
    }

    [Fact]
    public void Another_player_can_be_liked_once_and_oneself_never()
    {
        using var game = GameDriver.AtHome();
        game.FinishMatch(1, 0);
        var page = game.Find<MatchResultController>();
        // The player's own line is the first panel of the blue team.
        var own = page.blueTeamResultPanel.playerResultPanels[0].likeButton;

        game.Click("redTeam/Like");
        // The second click must change nothing: the count stays at +1 instead of rising to +2 or
        // falling back.
        game.Click("redTeam/Like");
        // Calls the button's method directly, so the refusal has to come from the method itself
        // and not from a hidden or disabled button.
        own.ButtonLike();

        Assert.Equal("+1", game.TextOf("redTeam/Likes"));
        Assert.Equal(0, own.likeCount);
    }

    /// <summary>
    /// The match played here counts as well: 4 before make it the fifth, without an advert, and 5
    /// before make it the sixth, with one. The table value is switched on for both, so the match
    /// count alone decides.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Adverts_begin_with_the_sixth_match(int matchesBefore, bool showsAdvert)
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Account = s => s.Account.totalMatch = matchesBefore,
            Tables = t => t.Set("AdvertisementFixedValues", "enableAfterMatch", true),
        });
        game.FinishMatch(1, 0);
        game.Run(1);

        Assert.Equal(showsAdvert, game.IsOpen("adverts/card"));
    }

    [Fact]
    public void The_back_key_walks_on_from_the_score_as_its_button_does()
    {
        using var game = GameDriver.AtHome();
        game.FinishMatch(1, 0);
        game.Settle();

        game.Press(Key.Escape);
        game.WaitFor(ScriptedMatch.LeaguePage);
        // Waits until the league page has told everything, so that the second press leaves the
        // page. From there the way leads on to home without another key, which is why the last
        // wait allows 20 seconds.
        game.RunUntil(() => game.Find<LeagueResultPanel>().isDoneInfos, 10, "the story's end");
        game.Press(Key.Escape);
        game.WaitFor(MenuPages.Home, seconds: 20);
    }
}
