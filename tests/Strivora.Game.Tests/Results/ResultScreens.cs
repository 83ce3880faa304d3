/*
 * Walks the screens from a finished match through score, league, rewards and home to the match
 * history, taking a screenshot at each stop. The cases vary language, window size, result and
 * cups, and the case name goes into the picture names so that they don't overwrite one another.
 * The steps depend on their order, since each click needs the page that the step before it opened.
 */
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Testing;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Results;

public sealed class ResultScreens
{
    [Theory]
    [InlineData("win", "English", 1280, 720, 3, 2, 4)]
    [InlineData("win-tr", "Turkish", 1024, 768, 3, 1, 3)]
    [InlineData("lose-tr", "Turkish", 1280, 720, 1, 3, 15)]
    [InlineData("draw", "English", 2560, 1080, 0, 0, 130)]
    public void No_text_is_cut_short_on_the_way_from_the_score_to_the_history(
        string name, string language, int width, int height, byte blue, byte red, int cups)
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Language = language,
            ScreenSize = new(width, height),
            Account = s => (s.Account.name, s.Account.score, s.Account.exp) = ("Maximilian Wood", cups, 10),
        });

        game.FinishMatch(blue, red, isMvp: blue > red);
        game.Click("redTeam/Like");
        game.Run(1.5);
        game.Screenshot($"results-score-{name}");
        game.WatchLeagueStory();
        game.Run(1);
        game.Screenshot($"results-league-{name}");
        game.Click("leagueResult/continue");
        game.Run(6.5);
        game.Screenshot($"results-rewards-{name}");
        game.Click("backToMenu");
        game.WaitFor(MenuPages.MatchReward);
        game.Run(1.8);
        game.Screenshot($"results-distribution-{name}");

        var history = MainUser.Instance.matchHistoryManager;
        // Taken before the insertion, which moves the match just played from index 0 to 5.
        var played = history.histories[0];
        // Integer division spaces the made-up matches unevenly: 1877, 469, 208, 117 and 75 minutes
        // before the real one. Blue scores 1, 2, 3, 0 and 1 against a steady 1, so the list shows
        // draws, wins and a defeat.
        history.histories.InsertRange(0, Enumerable.Range(1, 5).Select(i => new MatchHistoryInfo
        {
            matchDate = played.matchDate.AddMinutes(-1877 / (i * i)),
            blueTeamScore = (byte)(i % 4),
            redTeamScore = 1,
            blueTeam = played.blueTeam,
            redTeam = played.redTeam,
        }));
        game.Click("history");
        game.Settle();
        game.Screenshot($"history-list-{name}");
        game.Click("Match/Details");
        game.WaitFor(MenuPages.HistoryResult);
        game.Screenshot($"history-match-{name}");
    }
}
