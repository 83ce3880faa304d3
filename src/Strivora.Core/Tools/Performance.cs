using System.Diagnostics;

namespace Strivora.Core.Tools;

/// <summary>One stopwatch for the whole process, for quick measurements.</summary>
public static class Performance
{
    private static Stopwatch? sw;

    public static void Start() => sw = Stopwatch.StartNew();

    /// <summary>Tells the whole milliseconds since <see cref="Start"/>. The stopwatch runs on.</summary>
    public static string Stop(string name) => sw is null
        ? throw new InvalidOperationException("No measurement has been started.")
        : $"{name} : {sw.ElapsedMilliseconds} ms";

    public static void StopAndWrite(string name) => Console.WriteLine(Stop(name));
}
