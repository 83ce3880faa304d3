/*
 * Covers the league page with its cups, score boards and hint, the ladder of all leagues behind
 * it, and the end of a season. Nearly all tests start from Ranked, which places a player with
 * given cups among rivals on the server, and then move with OpenLeague, OpenLadder and EndSeason.
 * Expected ranks and rows follow from the rule that rival n has n cups. Lost requests are arranged
 * before the click that sends them.
 */
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Engine.Maths;
using Strivora.Game.Leagues;
using Strivora.Game.Leagues.Boards;
using Strivora.Game.Leagues.Ladder;
using Strivora.Game.Scenes;
using Strivora.Toolkit.Dialogs;
using static Strivora.Game.Tests.Leagues.LeagueSetup;

namespace Strivora.Game.Tests.Leagues;

public sealed class LeaguePageTests
{
    [Fact]
    public void A_player_without_a_place_in_the_season_only_gets_the_warning()
    {
        using var game = GameDriver.AtHome();

        game.Click("League Button");
        game.WaitForText("joinSeasonWarning");

        Assert.False(game.IsOpen(Page));
        Assert.True(game.IsOpen(MenuPages.Home));
    }

    /// <summary>
    /// Iron 1 starts at 0 cups and needs 4 slots for 1 to 4. From Iron 2 on, the cup that brought
    /// the player in is lit too: 5 cups light 1 of 5 slots, and 114 light 10 of the 10 that run
    /// from 105 to 114. The top league leads nowhere, so it has no slots and shows the plain count
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0, "Iron 1", 0, 4, "Next league at 5 cups")]
    [InlineData(4, "Iron 1", 4, 4, "Next league at 5 cups")]
    [InlineData(5, "Iron 2", 1, 5, "Next league at 10 cups")]
    [InlineData(114, "Diamond 3", 10, 10, "Next league at 115 cups")]
    [InlineData(115, "Champion", 0, 0, "Your cups in the top league")]
    public void The_cups_won_inside_the_league_are_lit_under_what_they_lead_to(
        int cups, string league, int lit, int slots, string caption)
    {
        using var game = Ranked(cups);

        game.OpenLeague();

        Assert.Equal(league, game.TextOf("LeagueName"));
        Assert.Equal((lit, slots), (game.FindAll("Cup/Lit").Count, game.FindAll("Cup/Empty").Count));
        Assert.Equal(slots == 0, game.IsShown("CupCount"));
        Assert.Equal(caption, game.TextOf("CupsCaption"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void A_board_of_the_player_alone_says_why_it_is_empty(int rivals, bool isAlone)
    {
        using var game = Ranked(cups: 2, rivals);

        game.OpenLeague();

        Assert.Equal(rivals + 1, game.FindAll("Board/UserRow").Count);
        Assert.Equal(isAlone, game.Says("boardAlone"));
        Assert.True(game.IsShown("Heading/seasonPrize"));
    }

    [Fact]
    public void A_long_board_scrolls_to_the_player_beyond_one_separator_and_back_to_the_top()
    {
        // Rivals 21 to 150 are ahead of the player's 20 cups. That makes 130, which puts the
        // player well outside the first hundred.
        using var game = Ranked(cups: 20, rivals: 150);
        game.OpenLeague();
        game.Run(1);

        var board = game.Find<ScoreBoardPanel>();
        var rows = game.FindAll("Board/UserRow");
        Assert.Equal(107, rows.Count);
        // Siblings 0 to 99 are the first hundred rows, then comes the separator, and the other 7
        // of the 107 rows are those around the player.
        Assert.Equal(100, board.space.SiblingIndex);
        Assert.Equal(game.Tables.Ladder.RankRewards.Count, game.FindAll("UserRow/Reward").Count);
        // Position 0 is the bottom of the list, where the player's rows are, and 1 is the top.
        Assert.Equal(0, board.glide.scrollRect.Position, tolerance: 0.01);

        game.Click("topPlayers");
        game.Run(2);
        Assert.Equal(1, board.glide.scrollRect.Position, tolerance: 0.01);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_board_too_short_to_scroll_comes_to_rest(int rivals)
    {
        using var game = Ranked(cups: 0, rivals);

        game.OpenLeague();

        Assert.Equal(rivals + 1, game.FindAll("Board/UserRow").Count);
        // With one or three rows there is no distance to glide, so the glide must still reach its
        // end and switch itself off.
        Assert.False(game.Find<ScoreBoardPanel>().glide.Enabled);
    }

    [Fact]
    public void Each_board_is_fetched_once_and_a_characters_shows_no_rewards()
    {
        using var game = Ranked(cups: 3, rivals: 4);
        game.OpenLeague();

        // The second round must show the same boards without sending anything, which the counts
        // after the loop confirm.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Click("Options/characters");
            game.Click("CharacterList/Default");
            game.Settle();
            Assert.Equal(5, game.FindAll("Board/UserRow").Count);
            Assert.False(game.IsShown("UserRow/Reward"));

            game.Click("CharacterList/Fenn");
            game.Settle();
            // None of the five accounts has a score with this character. The empty answer must be
            // remembered like a full one, or the second round would ask for it again.
            Assert.True(game.Says("boardEmpty"));

            game.Click("playersBoard");
            game.Click("Back");
            game.OpenLeague();
            Assert.True(game.IsShown("UserRow/Reward"));
        }

        Assert.Single(game.Sent, "GetUsersScoreboard");
        // One request for Default and one for Fenn.
        Assert.Equal(2, game.Sent.Count(name => name == "GetCharacterScoreboard"));
    }

    [Theory]
    [InlineData("GetUsersScoreboard", "playersBoard")]
    [InlineData("GetCharacterScoreboard", "CharacterList/Default")]
    public void A_board_that_timed_out_can_be_asked_for_again(string request, string button)
    {
        using var game = Ranked(cups: 3);
        // Arranged before the page opens, because opening it already asks for the players' board.
        // In that case no further button is needed to cause the loss.
        game.LoseRequest(request);
        game.Click("League Button");
        if (button != "playersBoard")
        {
            game.Click("Options/characters");
            game.Click(button);
        }

        game.WaitForText("onError");
        Assert.False(game.IsShown("UserRow"));

        // Only the first request is lost, so the same button must now send a new one rather than
        // hold on to the failed board.
        game.Click(button);
        game.Settle();
        Assert.True(game.IsShown("UserRow"));
    }

    [Fact]
    public void The_hint_shows_until_the_ladder_has_been_opened_which_scrolls_to_the_players_league()
    {
        using var game = Ranked(cups: 2);
        game.OpenLeague();
        game.WaitForText("openAllLeaguesPanelPopup");

        game.OpenLadder();
        var ladder = game.Find<LeaguesPage>();
        Assert.Equal("champion", ladder.leaguesParent.Children[0].Name);
        Assert.Equal(["Iron 1", "You are here", "100", "2", "0"], game.TextsOf("Leagues/iron1"));
        // The ladder lists the highest league first, so Iron 1 is at the bottom. That is position
        // 0, where a player with 2 cups belongs.
        Assert.Equal(0, ladder.glide.scrollRect.Position, tolerance: 0.01);

        // The new login shows that the opened ladder is remembered beyond the session. The wait
        // further down gives a hint time to appear if it were still due.
        game.LogInAgain();
        game.OpenLeague();
        game.Run(2);
        Assert.False(game.Says("openAllLeaguesPanelPopup"));
    }

    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Turkish", 720, 540)]
    [InlineData("Turkish", 2560, 1080)]
    public void The_hint_points_at_the_ladder_from_beside_it_and_hides_nothing_of_the_season(
        string language, int width, int height)
    {
        using var game = Ranked(cups: 2, setup: new GameSetup { Language = language, ScreenSize = new(width, height) });
        game.OpenLeague();
        game.WaitForText("openAllLeaguesPanelPopup");
        game.Run(0.5);

        var hint = PopupInfos.lastPopup!.content.Rect.WorldBounds;
        var panel = game.Find("SeasonTime");
        // Climbs from the time label to the panel that encloses it, so the hint is measured
        // against the whole season panel and not just its text. Without a parent named Section the
        // loop would run off the top and the test would fail.
        while (panel.Name != "Section")
            panel = panel.Parent!;
        var season = panel.Rect.WorldBounds;
        var ladder = game.Find("leagueController/allLeagues").Rect.WorldBounds;
        var screen = new Box(Vector2.Zero, Screen.Size);
        Assert.False(hint.Overlaps(season), $"The hint at {hint} covers the season's panel at {season}.");
        Assert.True(screen.Contains(hint.Min) && screen.Contains(hint.Max), $"The hint at {hint} leaves the screen.");
        // The middle of the hint must lie at the height of the ladder's button, which is what
        // pointing from beside it means here.
        Assert.InRange(hint.Center.Y, ladder.Min.Y, ladder.Max.Y);
        game.Screenshot($"league-hint-{language}-{width}");
    }

    [Fact]
    public void A_seasons_end_pays_the_leagues_and_the_ranks_prize_once_the_server_has_answered()
    {
        using var game = Ranked(cups: 16, rivals: 17);
        // Only rival 17 has more than 16 cups and the tie with rival 16 goes to the player, who is
        // second and gets the rank reward at index 1. The 300 gold and 10 diamonds are the
        // league's part.
        var (gold, diamonds) = (game.Account.gold + 300, game.Account.diamond + 10 + game.Tables.Ladder.RankRewards[1]);
        game.OpenLeague();
        game.EndSeason();
        Assert.True(game.IsOpen(MenuPages.Home));
        Assert.Equal("+300", game.TextOf("endSeason/Gold"));

        game.LoseRequest("OnTakeSeasonRewards");
        game.Click("takeSeasonRewards");
        game.WaitForText("onError");
        // The lost request must leave the cups untouched. The page stays open, so that the same
        // button can be pressed again.
        Assert.Equal(16, game.Account.score);

        game.Click("takeSeasonRewards");
        game.RunUntil(() => !game.IsOpen(MenuPages.EndSeason));
        game.Run(1.5);
        Assert.Equal(($"{gold}", $"{diamonds}"), (game.TextOf("treasures/Gold"), game.TextOf("treasures/Diamonds")));
        // The new season begins with half the cups: 16 become 8, which lies in Iron 2 between 5
        // and 9.
        Assert.Equal(["Iron 2", "8"], game.TextsOf("League Button"));
        game.AssertFreshLoginAgrees();
    }

    [Fact]
    public void Stepping_back_to_the_league_page_after_the_season_leads_home()
    {
        using var game = Ranked(cups: 16);
        game.OpenLeague();
        game.OpenLadder();
        // The season ends while the ladder is open on top of the league page, so both are still
        // among the pages to step back to when the rewards are taken.
        game.EndSeason();
        game.Click("takeSeasonRewards");
        game.Settle();

        game.Press(Key.Escape);

        game.WaitFor(MenuPages.Home);
    }

    /// <summary>
    /// A key without a number takes the border of the first step, and a number beyond the last
    /// takes that of step 5. The name is not limited in this way and still reads "Gold 7".
    /// </summary>
    [Theory]
    [InlineData("gold", "Gold", "gold1")]
    [InlineData("gold7", "Gold 7", "gold5")]
    public void A_key_without_a_border_of_its_own_takes_the_nearest(string key, string name, string sameBorderAs)
    {
        using var game = GameDriver.AtHome();

        Assert.Equal(name, LeagueManager.TranslateLeagueKey(key));
        Assert.Equal(LeagueManager.GetCupSprites(sameBorderAs), LeagueManager.GetCupSprites(key));
    }

    /// <summary>
    /// The rivals vary what the board has to fit. With 150, the player's 40 cups fall behind 110
    /// others and the separator shows. With 0 the board explains why it is empty, and with 45 only
    /// five are ahead.
    /// </summary>
    [Theory]
    [InlineData("English", 1280, 720, 150)]
    [InlineData("Turkish", 1280, 720, 150)]
    [InlineData("Turkish", 1024, 768, 0)]
    [InlineData("English", 2560, 1080, 45)]
    public void No_text_is_cut_short(string language, int width, int height, int rivals)
    {
        var setup = new GameSetup { Language = language, ScreenSize = new(width, height) };
        using var game = Ranked(cups: 40, rivals, setup);
        void Shoot(string name)
        {
            game.Run(1.2);
            game.Screenshot($"league-{name}-{language}-{width}");
        }

        game.OpenLeague();
        Shoot("own-rank");
        game.Click("topPlayers");
        game.Run(3);
        Shoot("top");
        game.Click("Options/characters");
        Shoot("pick");
        game.Click("CharacterList/Default");
        Shoot("character");
        game.OpenLadder();
        Shoot("ladder");
        game.Click("Back");
        game.EndSeason();
        Shoot("season-end");
    }
}
