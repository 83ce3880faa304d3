using System.Runtime.InteropServices;

namespace Strivora.Network;

/// <summary>How many files and sockets the process may have open at once, as the system says.</summary>
internal static class OpenFileLimit
{
    private const int LinuxResource = 7;
    private const int MacResource = 8;

    /// <summary>The soft limit, which the runtime raises to the hard one at start; none where there is no limit.</summary>
    public static long? Current
    {
        get
        {
            var resource = OperatingSystem.IsLinux() ? LinuxResource
                : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? MacResource
                : 0;
            if (resource == 0)
                return null;

            try
            {
                return GetLimit(resource, out var limit) == 0 && limit.Current < long.MaxValue
                    ? (long)limit.Current
                    : null;
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Current;
        public ulong Maximum;
    }
}
