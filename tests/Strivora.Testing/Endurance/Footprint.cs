using System.Diagnostics;

namespace Strivora.Testing.Endurance;

/// <summary>
/// What the process holds at a moment: live managed memory, handles, sockets and threads. Handles and threads count
/// what the game and its server could hold on to, not what the runtime sizes to the machine or opens once.
/// </summary>
internal readonly record struct Footprint(long ManagedBytes, long ResidentBytes, int Handles, int? Sockets, int Threads)
{
    private const string DescriptorFolder = "/proc/self/fd";

    // The runtime keeps the files of the code it loads open, and opens a symbol file the first time a stack trace
    // is written: each once for the whole process, at a moment that depends on which test happened to run first.
    private static readonly string[] CodeFileEndings = [".dll", ".pdb", ".so"];

    /// <summary>Collects the garbage first, so that only what is still reachable counts.</summary>
    public static Footprint Now()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        var (handles, sockets) = CountDescriptors() ?? (process.HandleCount, (int?)null);
        return new Footprint(
            GC.GetTotalMemory(forceFullCollection: true), process.WorkingSet64, handles, sockets, OwnThreads(process));
    }

    // The shared pool adds workers while a busy machine keeps its work waiting, and lets them go only after a while
    // idle: its size follows the load. The threads that the game, its server or the network start are the rest.
    private static int OwnThreads(Process process)
    {
        while (true)
        {
            var pool = ThreadPool.ThreadCount;
            process.Refresh();
            var all = process.Threads.Count;
            if (ThreadPool.ThreadCount == pool)
                return all - pool;
        }
    }

    // Only where the system lists a process's descriptors.
    private static (int Handles, int? Sockets)? CountDescriptors()
    {
        if (!Directory.Exists(DescriptorFolder))
            return null;

        var (handles, sockets) = (0, 0);
        foreach (var descriptor in Directory.EnumerateFileSystemEntries(DescriptorFolder))
        {
            try
            {
                var target = new FileInfo(descriptor).LinkTarget ?? "";
                if (target.StartsWith("socket:", StringComparison.Ordinal))
                    sockets++;
                if (!IsCodeFile(target))
                    handles++;
            }
            catch (IOException)
            {
                // The descriptor closed while it was being read.
            }
        }

        return (handles, sockets);
    }

    private static bool IsCodeFile(string target) =>
        target.StartsWith('/') && Array.Exists(CodeFileEndings, ending => target.EndsWith(ending, StringComparison.Ordinal));
}
