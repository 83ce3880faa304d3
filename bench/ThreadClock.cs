using System.Runtime.InteropServices;

namespace Strivora.Bench;

/// <summary>
/// The processor time that the calling thread has had: on a busy machine it does not count the waits for a core,
/// which the time on the wall does.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadTime = 3;
    private const double NanosecondsPerMillisecond = 1e6;

    public static bool IsKept => OperatingSystem.IsLinux();

    /// <summary>The milliseconds so far, on Linux; elsewhere 0.</summary>
    public static double Milliseconds()
    {
        if (!IsKept)
            return 0;

        Span<long> time = stackalloc long[2];
        _ = ReadClock(ThreadTime, ref MemoryMarshal.GetReference(time));
        return (time[0] * 1e9 + time[1]) / NanosecondsPerMillisecond;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, ref long time);
}
