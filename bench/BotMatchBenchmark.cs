using System.Diagnostics;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;

namespace Strivora.Bench;

/// <summary>Plays seeded matches of six bots without drawing, to show that the game is sound, fair and fast.</summary>
internal sealed class BotMatchBenchmark : IBenchmark
{
    private const int EvenMatches = 200;
    private const int UnevenMatches = 100;
    private const byte TopLevel = 10;

    public string Name => "matches";

    public IEnumerable<Figure> Run()
    {
        var first = PlayEven(seed: 1);
        var watch = Stopwatch.StartNew();
        var even = Enumerable.Range(1, EvenMatches).Select(PlayEven).ToList();
        var speed = even.Sum(match => match.SecondsPlayed) / watch.Elapsed.TotalSeconds;

        var faults = even.SelectMany(match => match.Faults).Distinct().ToList();
        yield return new(
            $"Faults in {EvenMatches} matches of equal levels, 1 to 10", Listed(faults), "none", faults.Count == 0);

        var goals = even.SelectMany(match => match.Goals).ToList();
        var goalsAMatch = (double)goals.Count / EvenMatches;
        yield return new("Goals a match", $"{goalsAMatch:0.00}", "2 to 5", goalsAMatch is >= 2 and <= 5);
        yield return new("Length of a match, pauses included", $"{even.Average(match => match.SecondsPlayed):0} s");

        var blueWins = Share(even.Where(match => match.Winner is not null), match => match.Winner == TeamType.Blue);
        yield return new(
            "Blue's share of the decided matches", $"{blueWins:P0}", "40 to 60 %", blueWins is >= 0.4 and <= 0.6);

        var ownGoals = Share(goals, goal => goal.goalToSelf);
        yield return new("Own goals", $"{ownGoals:P1}", "under 15 %", ownGoals < 0.15);

        var stuck = even.Max(match => match.LongestStuckSeconds);
        yield return new("Longest time that the ball stayed on one spot", $"{stuck:0.0} s", "under 10 s", stuck < 10);

        var uses = even.SelectMany(match => match.SkillUses).ToLookup(use => use.Key, use => use.Value);
        var unused = uses.Where(skill => skill.Sum() == 0).Select(skill => skill.Key).ToList();
        yield return new("Skills that bots have a rule for and never used", Listed(unused), "none", unused.Count == 0);

        var records = even.Where(match => match.Winner is not null)
            .SelectMany(match => match.LineUp, (match, seat) => (seat.Character, Won: match.Winner == seat.Team))
            .GroupBy(seat => seat.Character, (_, seats) => Share(seats, seat => seat.Won))
            .ToList();
        yield return new("Wins of the weakest and the strongest character", $"{records.Min():P0}, {records.Max():P0}");

        var topWins = Share(Enumerable.Range(1, UnevenMatches), TopLevelWins);
        yield return new("Level 10 beats level 1", $"{topWins:P0}", "at least 75 %", topWins >= 0.75);

        var repeats = first.Fingerprint == even[0].Fingerprint;
        yield return new("The same seed gives the same match", repeats ? "yes" : "no", "yes", repeats);
        yield return new(
            "Speed against real time, at 60 frames a second", $"{speed:0} x", "at least 200 x", speed >= 200);
    }

    private static BotMatch PlayEven(int seed)
    {
        var level = (byte)(1 + seed % TopLevel);
        return BotMatch.Play(seed, level, level);
    }

    private static bool TopLevelWins(int seed) => seed % 2 == 0
        ? BotMatch.Play(seed, TopLevel, 1).Winner == TeamType.Blue
        : BotMatch.Play(seed, 1, TopLevel).Winner == TeamType.Red;

    private static double Share<T>(IEnumerable<T> all, Func<T, bool> counts) =>
        all.Average(one => counts(one) ? 1.0 : 0);

    private static string Listed(List<string> names) => names.Count == 0 ? "none" : string.Join(", ", names);
}
