using Strivora.Engine.Inputs;
using Strivora.Game.Session;
using Strivora.Testing.Matches;

namespace Strivora.Testing.Endurance;

/// <summary>
/// One long sitting: many matches from the home page and back, with the game killed and started again, or restarted
/// by itself, in between. What the process holds is taken once everything has been used once, and at the end.
/// </summary>
internal static class LongSession
{
    public static (Footprint Warm, Footprint End) Play(int matches, int restarts, GameSetup? setup = null)
    {
        setup ??= new GameSetup();

        // A player who has rated the game already, so that no prompt stands between the matches.
        setup.Storage.SetInt("hasRate", 0);
        using var game = GameDriver.AtHome(setup with
        {
            Tables = tables =>
            {
                tables.Set("EnergyFixedValues", "freeMatchCount", matches + 1);
                setup.Tables?.Invoke(tables);
            },
        });

        // One of each first: every cache that fills once has filled by then.
        PlayOne(game, won: true);
        Restart(game, 0);
        Restart(game, 1);
        var warm = Footprint.Now();

        var restartEvery = Math.Max(1, matches / Math.Max(1, restarts));
        for (int match = 1, restart = 0; match <= matches; match++)
        {
            PlayOne(game, won: match % 2 == 0);
            if (match % restartEvery == 0 && restart < restarts)
                Restart(game, restart++);
        }

        return (warm, Footprint.Now());
    }

    private static void PlayOne(GameDriver game, bool won)
    {
        game.FinishMatch(blue: won ? (byte)2 : (byte)0, red: 1);
        game.WatchRewards();
        game.ReturnHome();

        // What pops up after a match, such as a won chest with no slot free, is let go.
        const int mostPopups = 10;
        for (var popup = 0; popup < mostPopups && !game.CanClick("Play"); popup++)
        {
            game.Press(Key.Escape);
            game.Settle();
        }
    }

    // Half the restarts kill the game; the other half are the game's own, as after a failed request.
    private static void Restart(GameDriver game, int number)
    {
        if (number % 2 == 0)
        {
            game.LogInAgain();
            return;
        }

        MainClientManager.RestartGame();
        game.Step();
        game.LogIn();
    }
}
