using Strivora.Testing.Endurance;

namespace Strivora.Bench;

/// <summary>Thirty matches and ten restarts in one process, and what the process holds before and after them.</summary>
internal sealed class LongSessionBenchmark : IBenchmark
{
    private const int Matches = 30;
    private const int Restarts = 10;
    private const long MegaByte = 1 << 20;

    public string Name => "session";

    public IEnumerable<Figure> Run()
    {
        var (warm, end) = LongSession.Play(Matches, Restarts);
        var what = $"after {Matches} matches and {Restarts} restarts";
        yield return new Figure(
            $"Live managed memory {what}",
            $"{warm.ManagedBytes / MegaByte} MB to {end.ManagedBytes / MegaByte} MB",
            "growth under 4 MB",
            end.ManagedBytes < warm.ManagedBytes + (4 * MegaByte));
        yield return new Figure(
            $"Resident memory {what}", $"{warm.ResidentBytes / MegaByte} MB to {end.ResidentBytes / MegaByte} MB");
        yield return new Figure(
            $"Open sockets {what}",
            end.Sockets is { } sockets ? $"{warm.Sockets} to {sockets}" : "not counted here",
            "no growth",
            end.Sockets is null ? null : end.Sockets <= warm.Sockets);
        yield return new Figure(
            $"Handles {what}", $"{warm.Handles} to {end.Handles}", "growth under 8", end.Handles < warm.Handles + 8);
        yield return new Figure(
            $"Threads {what}", $"{warm.Threads} to {end.Threads}", "growth under 4", end.Threads < warm.Threads + 4);
    }
}
