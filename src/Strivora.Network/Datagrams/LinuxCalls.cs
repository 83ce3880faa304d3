using System.Runtime.InteropServices;

namespace Strivora.Network.Datagrams;

/// <summary>The system calls that move many datagrams at once on Linux.</summary>
internal static partial class LinuxCalls
{
    /// <summary>Return at once when nothing is waiting, whatever the socket's own mode.</summary>
    public const int DontWait = 0x40;

    /// <summary>A datagram longer than its buffer was cut.</summary>
    public const int Truncated = 0x20;

    public const int WouldBlock = 11;

    /// <summary>A socket to wait for, and what came.</summary>
    public const short Readable = 0x001;

    [LibraryImport("libc", EntryPoint = "ppoll", SetLastError = true)]
    public static partial int Poll(ref PollEntry entry, nuint count, in TimeSpec timeOut, nint signals);

    [LibraryImport("libc", EntryPoint = "recvmmsg", SetLastError = true)]
    public static partial int ReceiveMany(nint socket, nint headers, uint count, int flags, nint timeOut);

    [LibraryImport("libc", EntryPoint = "sendmmsg", SetLastError = true)]
    public static partial int SendMany(nint socket, nint headers, uint count, int flags);

    /// <summary>One socket of a wait, as the system lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct PollEntry(nint socket)
    {
        public int Socket = (int)socket;
        public short Events = Readable;
        public short Returned;
    }

    /// <summary>A span of time to the nanosecond, as the system lays it out on 64 bits.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly struct TimeSpec(TimeSpan span)
    {
        public readonly long Seconds = span.Ticks / TimeSpan.TicksPerSecond;
        public readonly long Nanoseconds = span.Ticks % TimeSpan.TicksPerSecond * TimeSpan.NanosecondsPerTick;
    }
}
