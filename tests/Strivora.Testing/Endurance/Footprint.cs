using System.Diagnostics;

namespace Strivora.Testing.Endurance;

/// <summary>What the process holds at a moment: live managed memory, handles, sockets and threads.</summary>
internal readonly record struct Footprint(long ManagedBytes, long ResidentBytes, int Handles, int? Sockets, int Threads)
{
    private const string DescriptorFolder = "/proc/self/fd";

    /// <summary>Collects the garbage first, so that only what is still reachable counts.</summary>
    public static Footprint Now()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return new Footprint(
            GC.GetTotalMemory(forceFullCollection: true),
            process.WorkingSet64,
            process.HandleCount,
            CountSockets(),
            process.Threads.Count);
    }

    // Only where the system lists a process's descriptors.
    private static int? CountSockets()
    {
        if (!Directory.Exists(DescriptorFolder))
            return null;

        var sockets = 0;
        foreach (var descriptor in Directory.EnumerateFileSystemEntries(DescriptorFolder))
        {
            try
            {
                if (new FileInfo(descriptor).LinkTarget?.StartsWith("socket:", StringComparison.Ordinal) == true)
                    sockets++;
            }
            catch (IOException)
            {
                // The descriptor closed while it was being read.
            }
        }

        return sockets;
    }
}
