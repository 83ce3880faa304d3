using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Strivora.Core.Scrambling;
using Strivora.Core.Timing;
using Strivora.Network.Channels;
using Strivora.Network.Datagrams;

namespace Strivora.Network;

/// <summary>
/// What <see cref="Client"/> and <see cref="Server"/> share: the system's socket, the clock, the settings and the
/// tick. No socket ever blocks or calls back, so with <see cref="NetworkConfig.disableThreads"/> everything happens
/// inside <see cref="Update"/>, on the caller's thread and in a repeatable order.
/// </summary>
public abstract class NetworkBase : IDisposable
{
    /// <summary>The longest that the library's threads rest between two ticks.</summary>
    internal static readonly TimeSpan TickPeriod = TimeSpan.FromMilliseconds(1);

    private const int DatagramSize = 1500;

    // A flood must not keep the connections from their ticks.
    private const int MaxDatagramsPerTick = 4096;

    // Peers can make up names at will; past this many, unknown ones go unmentioned.
    private const int MaxUnknownNamesReported = 256;

    // In a burst this long, asking before each read costs more than the one exception that reading on ends with.
    private const int BurstLength = 32;

    private readonly Lock tickLock = new();
    private readonly Random random;
    private readonly Clock clock;
    private readonly byte[] buffer = new byte[DatagramSize];
    private readonly List<Socket> readable = [];
    private readonly ConcurrentDictionary<(int View, int? Event), bool> unknownReported = new();
    private SocketAddress sender = new(AddressFamily.InterNetwork);
    private int unknownNamesReported;
    private volatile Socket? socket;

    // Where the system can, datagrams go and come by the batch: sent when the tick ends, read many at a call.
    private bool batchesReceives;
    private bool batchesSends;
    private nint batchedSocket;
    private nint socketHandle;

    // The thread's batch that this tick's datagrams gather in; none outside a tick.
    private DatagramBatch? sending;

    // While it is set, full batches leave from the sender's thread.
    private DatagramSender? backgroundSender;

    // A batch that waits for a busy sender, and meanwhile takes the next tick's datagrams too.
    private DatagramBatch? carried;

    private int tickThread;

    // The batch of a tick thread while it runs work of a tick.
    [ThreadStatic]
    private static DatagramBatch? threadSending;
    private volatile bool tickWanted;
    private volatile bool tickWantedSoon;

    // Signalled by Wake and waited for beside the socket, so that another thread can end a rest at once. Made by the
    // first rest that can be ended so, since most endpoints never rest.
    private int wakeHandle = -1;
    private int wakeWanted;

    private protected NetworkBase(TimeProvider? time, Random? random)
    {
        Time = time ?? TimeProvider.System;
        this.random = random ?? new Random();
        clock = new Clock(Time);
        ServerTime = new ServerTime(Time);
        TrafficAnalysis = new TrafficAnalysis(Time);
        SplitBudget = new SplitBudget(this);
    }

    public NetworkConfig Config { get; set; } = new();

    public ServerTime ServerTime { get; private set; }

    public TrafficAnalysis TrafficAnalysis { get; }

    /// <summary>
    /// Whether a pumped endpoint hands its datagrams to the system from a thread of its own, so that its tick goes on
    /// meanwhile. For a host that pumps from a thread of its own: a datagram may still be on its way when
    /// <see cref="Update"/> returns. It takes effect at the next tick, where the system sends many datagrams at a call.
    /// </summary>
    public bool SendsInBackground { get; set; }

    /// <summary>Takes the library's diagnostic lines, which otherwise go to the console.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>
    /// The system's handle of the socket while the endpoint runs, and 0 otherwise, so that a host that pumps many
    /// endpoints can wait for all their sockets at once.
    /// </summary>
    public nint SocketHandle => socket is null ? 0 : socketHandle;

    /// <summary>
    /// How long a pumped endpoint may go without <see cref="Update"/> while nothing arrives: zero when work waits,
    /// and <see cref="Timeout.InfiniteTimeSpan"/> when only traffic can bring it any. A timer is due once this much
    /// has passed, so a tick that comes a little later finds it; one that comes sooner does no harm.
    /// </summary>
    public TimeSpan UntilNextTick
    {
        get
        {
            if (tickWanted)
                return TimeSpan.Zero;

            var now = Now;
            var next = NextTickTime(now);
            if (tickWantedSoon)
                next = Math.Min(next, now + TickPeriod.TotalMilliseconds);
            return double.IsPositiveInfinity(next)
                ? Timeout.InfiniteTimeSpan
                : TimeSpan.FromMilliseconds(Math.Max(0, next - now));
        }
    }

    /// <summary>Whether <see cref="Wake"/> ends a rest at once; otherwise a rest ends only with traffic or its time.</summary>
    public bool CanBeWoken => batchedSocket != 0 && socket is not null;

    internal TimeProvider Time { get; }

    /// <summary>The endpoint's clock: monotonic, in milliseconds.</summary>
    internal double Now => clock.Milliseconds;

    internal Cyrpto? Scrambler { get; private set; }

    /// <summary>The room that all connections share for split packets still missing chunks.</summary>
    internal SplitBudget SplitBudget { get; }

    private protected Action<Exception>? OnError { get; set; }

    /// <summary>Held for the length of a tick, so that no other thread starts or stops the endpoint in one.</summary>
    private protected Lock TickLock => tickLock;

    /// <summary>Runs one tick: the connections act, and then what has arrived is read for the next tick.</summary>
    public void Update()
    {
        lock (tickLock)
        {
            if (socket is null)
                return;

            tickWanted = tickWantedSoon = false;
            tickThread = Environment.CurrentManagedThreadId;
            try
            {
                ServerTime.Update();
                UseSender();
                sending = !batchesSends ? null : carried ?? backgroundSender?.Take() ?? DatagramBatch.BorrowForSending();
                carried = null;
                try
                {
                    OnUpdate(Now);
                }
                finally
                {
                    if (backgroundSender is { } background)
                    {
                        HandOver(background);
                    }
                    else
                    {
                        FlushSends();
                        sending?.Release();
                    }

                    sending = null;
                }

                Receive();
            }
            catch (Exception error)
            {
                ReportError(error);
            }
        }
    }

    /// <summary>
    /// Rests the thread that calls <see cref="Update"/> until something arrives or the endpoint's next timer is due,
    /// and no longer than <paramref name="longest"/> of real time.
    /// </summary>
    public void WaitForTraffic(TimeSpan longest)
    {
        var timeOut = UntilNextTick;
        if (timeOut == TimeSpan.Zero)
            return;

        if (timeOut == Timeout.InfiniteTimeSpan || timeOut > longest)
            timeOut = longest;
        if (socket is not { } current)
            Thread.Sleep(timeOut);
        else if (batchedSocket != 0)
            WaitForDatagrams(current, timeOut);
        else if (!SelectReadable(current, timeOut))
            Thread.Sleep(timeOut);
    }

    /// <summary>
    /// Ends, where <see cref="CanBeWoken"/>, a <see cref="WaitForTraffic"/> on another thread at once, or keeps the
    /// next one from resting: for a host that has given the endpoint work from another thread, or is stopping.
    /// </summary>
    public void Wake()
    {
        Interlocked.Exchange(ref wakeWanted, 1);
        if (Volatile.Read(ref wakeHandle) is >= 0 and var handle)
            LinuxCalls.Signal(handle);
    }

    // The portable wait counts whole milliseconds, so a timer due sooner would be waited for by spinning.
    private void WaitForDatagrams(Socket current, TimeSpan timeOut)
    {
        if (Volatile.Read(ref wakeHandle) < 0 && LinuxCalls.CreateSignal() is >= 0 and var made &&
            Interlocked.CompareExchange(ref wakeHandle, made, -1) != -1)
        {
            LinuxCalls.Close(made);
        }

        // A wake that came since the last rest, signalled or before there was a handle to signal, ends this one.
        if (Interlocked.Exchange(ref wakeWanted, 0) != 0)
        {
            if (wakeHandle >= 0)
                LinuxCalls.TakeSignal(wakeHandle);
            return;
        }

        // Held meanwhile, as the portable wait holds it, so that a Stop on another thread wakes the wait before the
        // socket is closed and its port set free.
        var handle = current.SafeHandle;
        var held = false;
        try
        {
            handle.DangerousAddRef(ref held);
            Span<LinuxCalls.PollEntry> entries =
                [new LinuxCalls.PollEntry(handle.DangerousGetHandle()), new LinuxCalls.PollEntry(wakeHandle)];
            var count = wakeHandle >= 0 ? 2 : 1;
            LinuxCalls.Poll(ref entries[0], (nuint)count, new LinuxCalls.TimeSpec(timeOut), 0);
            if (count == 2 && entries[1].Returned != 0)
            {
                Interlocked.Exchange(ref wakeWanted, 0);
                LinuxCalls.TakeSignal(wakeHandle);
            }
        }
        catch (ObjectDisposedException)
        {
            // Stopped meanwhile: there is nothing left to wait for.
        }
        finally
        {
            if (held)
                handle.DangerousRelease();
        }
    }

    /// <summary>Closes the socket and disposes the connections. No hook runs, and the peers are not told.</summary>
    public void Stop()
    {
        lock (tickLock)
        {
            var closing = socket;
            socket = null;
            DisposeConnections();
            StopSender();
            closing?.Dispose();
        }
    }

    public void Dispose()
    {
        Stop();
        if (Interlocked.Exchange(ref wakeHandle, -1) is >= 0 and var handle)
            LinuxCalls.Close(handle);
        GC.SuppressFinalize(this);
    }

    /// <summary>Hands an exception to the host. A host that fails to take it must not end the tick that reports.</summary>
    internal void ReportError(Exception error)
    {
        try
        {
            OnError?.Invoke(error);
        }
        catch (Exception hookError) when (hookError is IOException or UnauthorizedAccessException)
        {
            // Most often a log that cannot be written, when the process is out of files.
        }
    }

    /// <summary>Writes a diagnostic line. A line that cannot be written is lost: it never fails the caller.</summary>
    internal void WriteLine(string line, ConsoleColor? color = null)
    {
        try
        {
            if (Log is { } log)
            {
                log(line);
                return;
            }

            if (color is { } foreground)
                Console.ForegroundColor = foreground;
            Console.WriteLine(line);
            if (color is not null)
                Console.ResetColor();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Out of files, or the console is gone: the line is not worth the connection.
        }
    }

    /// <summary>
    /// Notes, once for each name, a message that nobody here can take: to a view that the connection does not hold,
    /// or an event without a handler. The message is dropped either way.
    /// </summary>
    internal void ReportUnknown(int viewID, int? eventID)
    {
        // Asked first without a lock, since a peer may send the same unknown name at every tick.
        if (Volatile.Read(ref unknownNamesReported) >= MaxUnknownNamesReported ||
            unknownReported.ContainsKey((viewID, eventID)) ||
            Interlocked.Increment(ref unknownNamesReported) > MaxUnknownNamesReported ||
            !unknownReported.TryAdd((viewID, eventID), true))
        {
            return;
        }

        WriteLine(eventID is { } known
            ? $"No handler bears {WireNames.Describe(known)} on the view {WireNames.Describe(viewID)}: dropped."
            : $"No view {WireNames.Describe(viewID)} takes messages here: dropped.");
    }

    /// <summary>Draws a whole number below <paramref name="bound"/>, or the minimum when the two are equal.</summary>
    internal int Draw(int minimum, int bound)
    {
        lock (random)
            return random.Next(minimum, bound);
    }

    /// <summary>Keeps the next <see cref="WaitForTraffic"/> from resting at all.</summary>
    internal void WantTick() => tickWanted = true;

    /// <summary>Has a connection ticked on the next tick, since something has come for it.</summary>
    internal virtual void WantTick(SocketBase connection) => WantTick();

    /// <summary>Keeps the next <see cref="WaitForTraffic"/> from resting longer than a tick.</summary>
    internal void WantTickSoon() => tickWantedSoon = true;

    internal void SendDatagram(ReadOnlySpan<byte> container, SocketAddress peer)
    {
        if (threadSending is { } own && container.Length <= DatagramBatch.DatagramSize)
        {
            own.Add(container, peer);
            if (own.Count == DatagramBatch.Capacity)
                own.Send(batchedSocket);
            return;
        }

        if (sending is { } batch && container.Length <= DatagramBatch.DatagramSize)
        {
            batch.Add(container, peer);
            if (batch.Count == DatagramBatch.Capacity)
                FlushSends();
            return;
        }

        try
        {
            socket?.SendTo(container, SocketFlags.None, peer);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.WouldBlock)
        {
            // A full send buffer loses the datagram, as any router on the way might.
        }
    }

    /// <summary>
    /// Runs work of the tick on another thread, whose datagrams gather in a batch of that thread's and leave from it
    /// when the batch is full and when the work is done, so that the sending is split among the threads too.
    /// </summary>
    private protected void SendFromThisThread(Action work)
    {
        // The tick's own thread goes on with the tick's batch.
        if (Environment.CurrentManagedThreadId == tickThread)
        {
            work();
            return;
        }

        var own = !batchesSends ? null : DatagramBatch.BorrowForSending() ?? DatagramBatch.ForSending();
        threadSending = own;
        try
        {
            work();
        }
        finally
        {
            threadSending = null;
            if (own is not null)
            {
                if (socket is not null)
                    own.Send(batchedSocket);
                own.Release();
            }
        }
    }

    /// <summary>Makes the socket, which <see cref="Stop"/> closes, and all that depends on the settings.</summary>
    private protected Socket Init(AddressFamily family)
    {
        Scrambler = Config.cyrptoKey is { Length: > 0 } key ? new Cyrpto(key) : null;
        if (Scrambler is null && (Config.ReliableChannel.enableCrypto || Config.UnReliableChannel.enableCrypto))
            throw new InvalidOperationException("A channel is set to scramble, but no key is set.");

        ServerTime = new ServerTime(Time);
        sender = new SocketAddress(family);
        var created = socket = CreateSocket(family);
        created.Blocking = false;
        created.SendBufferSize = Config.SendBufferSize;
        created.ReceiveBufferSize = Config.ReceiveBufferSize;

        // Only the pumped endpoint batches: in thread mode every connection sends from its own thread.
        var batched = Config.BatchDatagrams && DatagramBatch.IsSupported && created.SocketType == SocketType.Dgram;
        batchesReceives = batched;
        batchesSends = batched && Config.disableThreads;
        socketHandle = created.Handle;
        batchedSocket = batched ? socketHandle : 0;
        return created;
    }

    /// <summary>In thread mode, starts the thread that ticks the endpoint while this socket is its own.</summary>
    private protected void StartThread(Socket opened)
    {
        if (!Config.disableThreads)
            new Thread(RunThread) { IsBackground = true, Name = "Network" }.Start();

        void RunThread()
        {
            while (socket == opened)
            {
                Update();
                WaitForTraffic(TickPeriod);
            }
        }
    }

    private protected abstract void OnUpdate(double now);

    /// <summary>The clock's time at which the endpoint next has work without traffic; positive infinity for none.</summary>
    private protected virtual double NextTickTime(double now) => double.PositiveInfinity;

    /// <summary>Takes a datagram. Both arguments are reused for the next one.</summary>
    private protected abstract void OnReceiveUDPPacket(SocketAddress sender, ReadOnlySpan<byte> container);

    /// <summary>Lists the stream sockets on which something may arrive.</summary>
    private protected abstract void ListStreams(Socket own, List<Socket> streams);

    private protected abstract void OnStreamReadable(Socket stream);

    private protected abstract void DisposeConnections();

    private Socket CreateSocket(AddressFamily family) => Config.ProtocolType == NetworkProtocolType.TCP
        ? new Socket(family, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true }
        : new Socket(family, SocketType.Dgram, ProtocolType.Udp);

    private void Receive()
    {
        if (socket is not { } current)
            return;

        if (current.SocketType == SocketType.Dgram)
        {
            ReceiveUDP(current);
            return;
        }

        SelectReadable(current, TimeSpan.Zero);
        foreach (var stream in readable)
        {
            if (socket == current)
                OnStreamReadable(stream);
        }
    }

    private void FlushSends()
    {
        if (sending is not { Count: > 0 } batch)
            return;

        if (socket is null)
            batch.Discard();
        else if (backgroundSender is not null)
            sending = backgroundSender.Send(batch);
        else
            batch.Send(batchedSocket);
    }

    // While the sender is busy, what the tick gathered waits for the next tick and leaves with it, in fewer calls of
    // the system; that tick comes soon.
    private void HandOver(DatagramSender background)
    {
        if (sending is not { Count: > 0 } batch || socket is null)
        {
            if (sending is not null)
                background.Return(sending);
        }
        else if (background.IsIdle)
        {
            background.Hand(batch);
        }
        else
        {
            carried = batch;
            WantTickSoon();
        }
    }

    private void UseSender()
    {
        if (SendsInBackground && batchesSends)
            backgroundSender ??= new DatagramSender(batchedSocket);
        else
            StopSender();
    }

    // Waits for what the sender holds to leave, before the socket it writes to can be closed.
    private void StopSender()
    {
        if (carried is { Count: > 0 } batch && socket is not null)
            backgroundSender?.Hand(batch);
        backgroundSender?.Dispose();
        backgroundSender = null;
        carried = null;
    }

    private void ReceiveUDP(Socket current)
    {
        if (batchesReceives && DatagramBatch.BorrowForReceiving() is { } batch)
        {
            try
            {
                ReceiveBatches(current, batch);
            }
            finally
            {
                batch.Release();
            }

            return;
        }

        for (var i = 0; i < MaxDatagramsPerTick && socket == current; i++)
        {
            // The count of available bytes would not do here: an empty datagram at the queue's head keeps it at 0.
            if (i < BurstLength && !current.Poll(0, SelectMode.SelectRead))
                return;

            try
            {
                var length = current.ReceiveFrom(buffer, SocketFlags.None, sender);
                if (length > 0)
                    OnReceiveUDPPacket(sender, buffer.AsSpan(0, length));
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.WouldBlock)
            {
                return;
            }
            catch (SocketException error)
                when (error.SocketErrorCode is SocketError.MessageSize or SocketError.ConnectionReset)
            {
                // An oversized datagram, or word of an unreachable peer: the next one may be sound.
            }
        }
    }

    private void ReceiveBatches(Socket current, DatagramBatch batch)
    {
        for (var read = 0; read < MaxDatagramsPerTick && socket == current;)
        {
            if (!batch.TryReceive(batchedSocket, out var count))
            {
                // Word of an unreachable peer, or the like: the portable way reads on past it.
                batchesReceives = false;
                ReceiveUDP(current);
                return;
            }

            for (var i = 0; i < count && socket == current; i++)
            {
                var datagram = batch.Received(i);
                if (!datagram.IsEmpty && batch.TryGetSender(i, sender))
                    OnReceiveUDPPacket(sender, datagram);
            }

            read += count;
            if (count < DatagramBatch.Capacity)
                return;
        }
    }

    /// <summary>Waits for the sockets and lists the readable ones; false when there is none to wait for.</summary>
    private bool SelectReadable(Socket current, TimeSpan timeOut)
    {
        readable.Clear();
        if (current.SocketType == SocketType.Dgram)
            readable.Add(current);
        else
            ListStreams(current, readable);

        if (readable.Count == 0)
            return false;

        try
        {
            Socket.Select(readable, null, null, timeOut);
        }
        catch (Exception error) when (error is ObjectDisposedException or SocketException)
        {
            // Another thread has closed one of them; the next list leaves it out.
            readable.Clear();
        }

        return true;
    }
}
