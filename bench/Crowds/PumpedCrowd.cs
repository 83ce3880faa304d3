using System.Collections.Concurrent;
using System.Diagnostics;
using Strivora.Testing.Scripted;

namespace Strivora.Bench.Crowds;

/// <summary>
/// Scripted clients split among a few threads. A thread ticks a client only when something has come for it, when its
/// own time has come, or when it has been given work, so that thousands of quiet clients cost it almost nothing and
/// it answers about as soon as the server does. Work for a client runs on its thread.
/// </summary>
internal sealed class PumpedCrowd : IDisposable
{
    private readonly Share[] shares;
    private readonly Thread[] threads;
    private volatile bool stopping;
    private long longestRound;

    public PumpedCrowd(int threadCount)
    {
        shares = [.. Enumerable.Range(0, threadCount).Select(_ => new Share())];
        threads = [.. shares.Select(share => new Thread(() => Pump(share)) { IsBackground = true, Name = "Crowd" })];
        foreach (var thread in threads)
            thread.Start();
    }

    public int Count { get; private set; }

    /// <summary>The longest that one thread took to tick the clients that had work at once, since <see cref="ResetRounds"/>.</summary>
    public TimeSpan LongestRound => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref longestRound));

    public void ResetRounds() => Interlocked.Exchange(ref longestRound, 0);

    /// <summary>Makes a client on the thread that will pump it.</summary>
    public void Add(Func<ScriptedClient> make)
    {
        var share = shares[Count++ % shares.Length];
        share.Work.Enqueue(() => share.Add(make()));
    }

    /// <summary>Runs an action for the client of that number, on its thread.</summary>
    public void On(int number, Action<ScriptedClient> action) => At(number, Stopwatch.GetTimestamp(), action);

    /// <summary>Runs an action for the client of that number, on its thread, once the stopwatch reads <paramref name="due"/>.</summary>
    public void At(int number, long due, Action<ScriptedClient> action)
    {
        var share = shares[number % shares.Length];
        var index = number / shares.Length;
        share.Work.Enqueue(() => share.Plan(index, due, action));
    }

    /// <summary>Waits until every client passes the test, which runs on the clients' threads.</summary>
    public void WaitUntilAll(Func<ScriptedClient, bool> test, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var passed = 0;
            using var counted = new CountdownEvent(shares.Length);
            foreach (var share in shares)
            {
                share.Work.Enqueue(() =>
                {
                    Interlocked.Add(ref passed, share.Clients.Count(test));
                    counted.Signal();
                });
            }

            counted.Wait();
            if (passed == Count)
                return;
            if (watch.Elapsed > patience)
                throw new TimeoutException($"Only {passed} of {Count} clients got there.");

            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        stopping = true;
        foreach (var thread in threads)
            thread.Join();
        foreach (var share in shares)
            share.Dispose();
    }

    private void Pump(Share share)
    {
        while (!stopping)
        {
            var took = share.Round();
            if (took > 0)
                NoteRound(took);
        }

        foreach (var client in share.Clients)
            client.Dispose();
    }

    private void NoteRound(long took)
    {
        var longest = Interlocked.Read(ref longestRound);
        while (took > longest)
        {
            var seen = Interlocked.CompareExchange(ref longestRound, took, longest);
            if (seen == longest)
                return;

            longest = seen;
        }
    }

    /// <summary>One thread's clients, and when each of them is next due.</summary>
    private sealed class Share : IDisposable
    {
        // Work from other threads is looked for at least this often.
        private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(1);

        // A client's timer is due once its time has passed; the wake-up comes a little after.
        private static readonly long Margin = Stopwatch.Frequency / 10_000;

        private readonly SocketWaiter waiter = new();
        private readonly PriorityQueue<(int Client, Action<ScriptedClient>? Action), long> timers = new();
        private readonly List<long> timerOf = [];
        private readonly List<bool> isReady = [];
        private readonly List<int> ready = [];
        private readonly List<int> ticking = [];

        public ConcurrentQueue<Action> Work { get; } = new();

        public List<ScriptedClient> Clients { get; } = [];

        public void Add(ScriptedClient client)
        {
            Clients.Add(client);
            timerOf.Add(0);
            isReady.Add(false);
            waiter.Watch(client.SocketHandle, Clients.Count - 1);
            MarkReady(Clients.Count - 1);
        }

        public void Plan(int client, long due, Action<ScriptedClient> action) => timers.Enqueue((client, action), due);

        /// <summary>Waits for work, and ticks the clients that have some; tells how long the ticks took.</summary>
        public long Round()
        {
            while (Work.TryDequeue(out var action))
                action();

            waiter.Wait(ready.Count > 0 ? TimeSpan.Zero : UntilNextTimer(), ready);
            var start = Stopwatch.GetTimestamp();
            while (timers.TryPeek(out var timer, out var due) && due <= start)
            {
                timers.Dequeue();
                if (timer.Action is { } action)
                {
                    action(Clients[timer.Client]);
                    MarkReady(timer.Client);
                }
                else if (timerOf[timer.Client] == due)
                {
                    timerOf[timer.Client] = 0;
                    MarkReady(timer.Client);
                }
            }

            if (ready.Count == 0)
                return 0;

            // A client can be listed twice: once as readable and once as due.
            ticking.AddRange(ready);
            ready.Clear();
            foreach (var client in ticking)
                isReady[client] = false;
            foreach (var client in ticking)
            {
                if (!isReady[client])
                    Tick(client);
            }

            ticking.Clear();
            return Stopwatch.GetTimestamp() - start;
        }

        public void Dispose() => waiter.Dispose();

        private TimeSpan UntilNextTimer()
        {
            if (!timers.TryPeek(out _, out var due))
                return LongestWait;

            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
            return left < TimeSpan.Zero ? TimeSpan.Zero : left < LongestWait ? left : LongestWait;
        }

        private void Tick(int number)
        {
            var client = Clients[number];
            client.Update();
            var wait = client.UntilNextTick;
            if (wait == TimeSpan.Zero)
            {
                MarkReady(number);
                return;
            }

            if (wait == Timeout.InfiniteTimeSpan)
                return;

            var due = Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency) + Margin;
            timerOf[number] = due;
            timers.Enqueue((number, null), due);
        }

        private void MarkReady(int client)
        {
            if (isReady[client])
                return;

            isReady[client] = true;
            ready.Add(client);
        }
    }
}
