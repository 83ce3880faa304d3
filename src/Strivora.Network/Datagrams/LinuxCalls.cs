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

    [LibraryImport("libc", EntryPoint = "recvmmsg", SetLastError = true)]
    public static partial int ReceiveMany(nint socket, nint headers, uint count, int flags, nint timeOut);

    [LibraryImport("libc", EntryPoint = "sendmmsg", SetLastError = true)]
    public static partial int SendMany(nint socket, nint headers, uint count, int flags);
}
