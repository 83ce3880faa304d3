using System.Collections.Concurrent;
using System.Diagnostics;
using Strivora.Testing.Scripted;

namespace Strivora.Bench.Crowds;

/// <summary>
/// Scripted clients split among a few threads, each of which pumps its own share without pause, so that a crowd of
/// thousands answers about as soon as the server does. Work for a client runs on its thread.
/// </summary>
internal sealed class PumpedCrowd : IDisposable
{
    private readonly List<ScriptedClient>[] shares;
    private readonly ConcurrentQueue<Action>[] work;
    private readonly Thread[] threads;
    private volatile bool stopping;
    private long longestRound;

    public PumpedCrowd(int threadCount)
    {
        shares = [.. Enumerable.Range(0, threadCount).Select(_ => new List<ScriptedClient>())];
        work = [.. Enumerable.Range(0, threadCount).Select(_ => new ConcurrentQueue<Action>())];
        threads = [.. Enumerable.Range(0, threadCount).Select(i => new Thread(() => Pump(i)) { IsBackground = true })];
        foreach (var thread in threads)
            thread.Start();
    }

    public int Count { get; private set; }

    /// <summary>The longest that one thread took to pump its share once, since <see cref="ResetRounds"/>.</summary>
    public TimeSpan LongestRound => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref longestRound));

    public void ResetRounds() => Interlocked.Exchange(ref longestRound, 0);

    /// <summary>Makes a client on the thread that will pump it.</summary>
    public void Add(Func<ScriptedClient> make)
    {
        var share = Count++ % shares.Length;
        work[share].Enqueue(() => shares[share].Add(make()));
    }

    /// <summary>Runs an action for the client of that number, on its thread.</summary>
    public void On(int number, Action<ScriptedClient> action)
    {
        var share = number % shares.Length;
        work[share].Enqueue(() => action(shares[share][number / shares.Length]));
    }

    /// <summary>Waits until every client passes the test, which runs on the clients' threads.</summary>
    public void WaitUntilAll(Func<ScriptedClient, bool> test, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var passed = 0;
            using var counted = new CountdownEvent(shares.Length);
            for (var share = 0; share < shares.Length; share++)
            {
                var own = shares[share];
                work[share].Enqueue(() =>
                {
                    Interlocked.Add(ref passed, own.Count(test));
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
    }

    private void Pump(int share)
    {
        var own = shares[share];
        while (!stopping)
        {
            while (work[share].TryDequeue(out var action))
                action();

            var start = Stopwatch.GetTimestamp();
            foreach (var client in own)
                client.Update();
            NoteRound(Stopwatch.GetTimestamp() - start);
            if (own.Count == 0)
                Thread.Sleep(1);
        }

        foreach (var client in own)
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
}
