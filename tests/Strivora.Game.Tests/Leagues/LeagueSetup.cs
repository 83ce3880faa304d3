/*
 * Prepares a ranked player with rivals on the server and offers the steps that league tests share.
 * Ranked comes first. OpenLadder needs the league page that OpenLeague leads to, while EndSeason
 * only needs a player who is logged in.
 */
using Strivora.Game.Scenes;
namespace Strivora.Game.Tests.Leagues;

/// <summary>A game whose player stands on the season's board among rivals.</summary>
internal static class LeagueSetup
{
    public const string Page = "pages/leagueController";

    /// <summary>Rival n has n cups, so the player's rank follows from their own.</summary>
    public static GameDriver Ranked(int cups, int rivals = 0, GameSetup? setup = null)
    {
        // Language, screen and other settings of a given setup are kept, but its Account is
        // replaced, so account changes passed in that way are lost.
        var game = GameDriver.Launch((setup ?? new GameSetup()) with
        {
            Account = state => (state.Account.score, state.Account.totalMatch, state.IsRanked) = (cups, 1, true),
        });
        foreach (var number in Enumerable.Range(1, rivals))
        {
            game.Server.Running!.EditAccount($"rival{number}", state =>
            {
                (state.Account.score, state.Account.totalMatch, state.IsRanked) = (number, 1, true);
                state.Account.avatarID = (byte)(number % 20);
                // Whole division: rival 5 gets 2 cups with the character, and rival 1 gets none.
                state.CurrentCharacter.score = number / 2;
            });
        }

        // Comes after the rivals are stored, so the first board that the player fetches already
        // contains them.
        game.LogIn();
        return game;
    }

    public static void OpenLeague(this GameDriver game)
    {
        game.Click("League Button");
        game.WaitFor(Page);
        game.Settle();
        game.Run(1);
    }

    public static void OpenLadder(this GameDriver game)
    {
        game.Click("leagueController/allLeagues");
        game.WaitFor(MenuPages.Leagues);
        game.Run(2);
    }

    public static void EndSeason(this GameDriver game)
    {
        // Skips the full length of a season, which passes its end however much of it has already
        // run.
        game.SkipTime(TimeSpan.FromSeconds(game.Tables.Ladder.FixedValues.seasonDuration));
        game.WaitFor(MenuPages.EndSeason);
    }
}
