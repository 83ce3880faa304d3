using System.Runtime.InteropServices;

namespace Strivora.Network.Datagrams;

/// <summary>The system calls that move many datagrams at once on Linux, and wait for them.</summary>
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

    // A counter that a wait can watch beside its sockets, readable while not 0; it starts at 0 and never blocks.
    private const int SignalFlags = 0x800 | 0x80000;

    [LibraryImport("libc", EntryPoint = "eventfd", SetLastError = true)]
    public static partial int CreateSignal(uint initial = 0, int flags = SignalFlags);

    /// <summary>Closes a handle that no socket owns; a failure leaves nothing to do.</summary>
    public static void Close(int handle) => _ = CloseHandle(handle);

    [LibraryImport("libc", EntryPoint = "recvmmsg", SetLastError = true)]
    public static partial int ReceiveMany(nint socket, nint headers, uint count, int flags, nint timeOut);

    [LibraryImport("libc", EntryPoint = "sendmmsg", SetLastError = true)]
    public static partial int SendMany(nint socket, nint headers, uint count, int flags);

    /// <summary>Makes a wait that watches the signal's handle end at once.</summary>
    public static void Signal(int handle)
    {
        var one = 1UL;
        _ = Write(handle, ref one, sizeof(ulong));
    }

    /// <summary>Sets the signal back to 0.</summary>
    public static void TakeSignal(int handle)
    {
        var count = 0UL;
        _ = Read(handle, ref count, sizeof(ulong));
    }

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseHandle(int handle);

    [LibraryImport("libc", EntryPoint = "write")]
    private static partial nint Write(int handle, ref ulong value, nuint length);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint Read(int handle, ref ulong value, nuint length);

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
