/*
 * Lets a Monkey act at random in a new game for each seed from 1 up, then adds up what all of them
 * did. A MonkeyFailure ends only its own run: its message is kept for the count of faults, its
 * details go to the error stream, and the next seed follows. Any other exception ends the
 * benchmark.
 */
using System.Diagnostics;
using Strivora.Testing;
using Strivora.Testing.Chaos;

namespace Strivora.Bench;

/// <summary>
/// Long random play through the menus and the matches, looking for what breaks: a seed for each kind of world that
/// <see cref="Monkey.Setup"/> makes, the tutorial and a poor network among them.
/// </summary>
internal sealed class MonkeyBenchmark : IBenchmark
{
    private const int Seeds = 5;
    private const int ActionsEach = 4000;

    public string Name => "monkey";

    public IEnumerable<Figure> Run()
    {
        var watch = Stopwatch.StartNew();
        var monkeys = new List<Monkey>();
        var failures = new List<string>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var game = GameDriver.AtHome(Monkey.Setup(seed));
            var monkey = new Monkey(game, seed);
            // Added before it plays, so that a run which fails still counts with the actions,
            // matches and pages it got to.
            monkeys.Add(monkey);
            try
            {
                monkey.Play(ActionsEach);
                monkey.EndAndCompare();
            }
            catch (MonkeyFailure failure)
            {
                failures.Add(failure.Message);
                Console.Error.WriteLine(failure);
            }
        }

        var actions = monkeys.Sum(monkey => monkey.Actions);
        yield return new Figure(
            $"Faults in {Seeds} runs of {ActionsEach} random actions",
            failures.Count == 0 ? "none" : $"{failures.Count}",
            "none",
            failures.Count == 0);
        // A run cut short by a failure can leave the sum below 5 x 4,000 = 20,000 and miss this
        // bar too.
        yield return new Figure("Actions done", $"{actions}", $"{Seeds * ActionsEach}", actions >= Seeds * ActionsEach);
        yield return new Figure("Matches started", $"{monkeys.Sum(monkey => monkey.MatchesStarted)}");
        yield return new Figure("Kills and quits survived", $"{monkeys.Sum(monkey => monkey.Relaunches)}");
        var pages = monkeys.SelectMany(monkey => monkey.PagesSeen).Distinct().Order(StringComparer.Ordinal).ToList();
        yield return new Figure("Distinct widgets seen open", $"{pages.Count}");
        yield return new Figure("Speed", $"{actions / watch.Elapsed.TotalSeconds:0} actions/s");
    }
}
