using Strivora.Game.Match.Flow;
using Strivora.Testing;
using Strivora.Testing.Matches;

namespace Strivora.Bench;

/// <summary>
/// Whole seeded matches, shown at three sizes of window with the user's player run by his bot: how often the player
/// can make out himself, the ball and the edge arrows.
/// </summary>
internal sealed class SightBenchmark : IBenchmark
{
    private const int MatchesASize = 4;
    private const double SeenGoal = 0.99;

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (960, 540), (2560, 1080)];

    public string Name => "sight";

    public IEnumerable<Figure> Run()
    {
        foreach (var (width, height) in Sizes)
        {
            var seen = new Sightlines();
            for (var seed = 1; seed <= MatchesASize; seed++)
                seen.Add(Watch(width, height, seed));

            var size = $"{width} x {height}";
            var mine = (double)seen.MineClear / seen.Frames;
            yield return new($"{size}: the controlled player on screen and clear", $"{mine:P2}", "at least 99 %", mine >= SeenGoal);

            var arrowOnly = seen.Frames - seen.MineClear;
            yield return new(
                $"{size}: of those without him, off the screen and under a banner",
                $"{seen.MineOff}, {seen.MineUnderBanner}");
            yield return new(
                $"{size}: frames without him in which his arrow is clear",
                $"{seen.MineArrowClear} of {arrowOnly}",
                "all",
                seen.MineArrowClear == arrowOnly);

            var ball = (double)seen.BallSeen / seen.Frames;
            yield return new($"{size}: the ball or its arrow clear", $"{ball:P2}", "at least 99 %", ball >= SeenGoal);
            yield return new(
                $"{size}: arrows under a control, board, banner or arrow",
                $"{seen.ArrowsCovered} of {seen.ArrowsShown}",
                "none",
                seen.ArrowsCovered == 0);
        }
    }

    /// <summary>One match from its kick-off to its end.</summary>
    private static Sightlines Watch(int width, int height, int seed)
    {
        using var game = ShownMatch.AtCountDown(setup: new GameSetup { Seed = seed, ScreenSize = new(width, height) });
        game.Me.IsBot = true;
        game.Me.isMinePlayer = false;
        game.RunUntil(() => game.Match.IsPlayMatch);

        var seen = new Sightlines();
        for (var frame = 0; frame < MaxFrames && game.Match.state != MatchBase.State.Ended; frame++)
        {
            game.Step();
            seen.Look(game);
        }

        return seen;
    }

    /// <summary>Five minutes, more than any match with its extra time lasts.</summary>
    private const int MaxFrames = 5 * 60 * 60;
}
