using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Strivora.Bench.Crowds;

/// <summary>
/// Waits for any of many sockets to become readable, through Linux's event poll, so that a thread can hold thousands
/// of clients and tick only those that something has come for. Elsewhere it reports every socket as readable.
/// </summary>
internal sealed partial class SocketWaiter : IDisposable
{
    private const int Readable = 0x001;
    private const int Add = 1;
    private const int Interrupted = 4;
    private const int Batch = 1024;

    // The kernel packs its event on x86-64 only: four bytes of flags, then the eight bytes that name the socket.
    private static readonly int EventSize = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 12 : 16;
    private static readonly int DataOffset = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 4 : 8;

    private readonly int poll = OperatingSystem.IsLinux() ? CreatePoll(0) : -1;
    private readonly byte[] events = new byte[Batch * EventSize];
    private readonly byte[] timeSpec = new byte[16];
    private readonly List<int> everyone = [];
    private bool hasFineWait = true;

    /// <summary>Whether the system tells which sockets are readable; when not, every one is said to be.</summary>
    public bool IsSelective => poll >= 0;

    /// <summary>Watches a socket, which <paramref name="number"/> stands for in what <see cref="Wait"/> reports.</summary>
    public void Watch(nint socket, int number)
    {
        if (!IsSelective)
        {
            everyone.Add(number);
            return;
        }

        var change = new byte[EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(change, Readable);
        BinaryPrimitives.WriteInt64LittleEndian(change.AsSpan(DataOffset), number);
        if (Control(poll, Add, (int)socket, change) != 0)
            throw new IOException($"A socket cannot be watched: error {Marshal.GetLastPInvokeError()}.");
    }

    /// <summary>Waits up to <paramref name="longest"/> and adds the numbers of the readable sockets to the list.</summary>
    public void Wait(TimeSpan longest, List<int> readable)
    {
        if (!IsSelective)
        {
            if (longest > TimeSpan.Zero)
                Thread.Sleep(longest);
            readable.AddRange(everyone);
            return;
        }

        var count = WaitFor(longest);
        for (var i = 0; i < count; i++)
            readable.Add((int)BinaryPrimitives.ReadInt64LittleEndian(events.AsSpan(i * EventSize + DataOffset)));
    }

    public void Dispose()
    {
        if (IsSelective)
            Close(poll);
    }

    private int WaitFor(TimeSpan longest)
    {
        var ticks = Math.Max(0, longest.Ticks);
        int count;
        if (hasFineWait)
        {
            // To the microsecond: a wait in whole milliseconds would make every request due meanwhile late.
            BinaryPrimitives.WriteInt64LittleEndian(timeSpec, ticks / TimeSpan.TicksPerSecond);
            BinaryPrimitives.WriteInt64LittleEndian(timeSpec.AsSpan(8), ticks % TimeSpan.TicksPerSecond * 100);
            try
            {
                count = FineWait(poll, events, Batch, timeSpec, 0);
            }
            catch (EntryPointNotFoundException)
            {
                hasFineWait = false;
                return WaitFor(longest);
            }
        }
        else
        {
            count = CoarseWait(poll, events, Batch, (int)Math.Ceiling(longest.TotalMilliseconds));
        }

        if (count >= 0)
            return count;

        return Marshal.GetLastPInvokeError() == Interrupted
            ? 0
            : throw new IOException($"Waiting for sockets failed: error {Marshal.GetLastPInvokeError()}.");
    }

    [LibraryImport("libc", EntryPoint = "epoll_create1", SetLastError = true)]
    private static partial int CreatePoll(int flags);

    [LibraryImport("libc", EntryPoint = "epoll_ctl", SetLastError = true)]
    private static partial int Control(int poll, int operation, int socket, byte[] change);

    [LibraryImport("libc", EntryPoint = "epoll_pwait2", SetLastError = true)]
    private static partial int FineWait(int poll, byte[] events, int count, byte[] timeOut, nint signals);

    [LibraryImport("libc", EntryPoint = "epoll_wait", SetLastError = true)]
    private static partial int CoarseWait(int poll, byte[] events, int count, int milliseconds);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
