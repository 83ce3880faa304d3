using System.Diagnostics;
using Strivora.Core.Serialization;
using Strivora.Network;
using Strivora.Testing.Scripted;

namespace Strivora.Bench.Floods;

/// <summary>
/// A logged-in player on a thread of its own that asks for its own profile ten times a second, and keeps how long
/// each answer took, or that none came.
/// </summary>
internal sealed class Prober : IDisposable
{
    private static readonly TimeSpan AskEvery = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ScriptedClient client;
    private readonly Thread thread;
    private readonly Lock gate = new();
    private readonly List<double> answers = [];
    private volatile bool stopping;
    private int timeOuts;

    public Prober(int port, NetworkProtocolType protocol)
    {
        client = new ScriptedClient(port, ServedProcess.Key, ScriptedClient.Login("prober"), protocol: protocol);
        for (var watch = Stopwatch.StartNew(); !client.IsLoggedIn; client.Update())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException("The player could not log in.");
            Thread.Sleep(1);
        }

        thread = new Thread(Run) { IsBackground = true, Name = "Prober" };
        thread.Start();
    }

    /// <summary>The answers since the last call: their median and slowest in milliseconds, and the time-outs.</summary>
    public (double Median, double Slowest, int TimeOuts) Take()
    {
        lock (gate)
        {
            var sorted = answers.Order().ToList();
            var taken = sorted.Count == 0
                ? (double.NaN, double.NaN, timeOuts)
                : (sorted[sorted.Count / 2], sorted[^1], timeOuts);
            answers.Clear();
            timeOuts = 0;
            return taken;
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        client.Dispose();
    }

    private void Run()
    {
        var next = Stopwatch.GetTimestamp();
        while (!stopping)
        {
            if (Stopwatch.GetElapsedTime(next) >= AskEvery)
            {
                next = Stopwatch.GetTimestamp();
                var asked = next;
                client.Send("socialManager", "OnGetProfileUser", new Packet().Write(client.UserID), reply =>
                {
                    lock (gate)
                    {
                        if (reply.result == CallbackResult.TimeOut)
                            timeOuts++;
                        else
                            answers.Add(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
                    }
                });
            }

            client.Update();
            Thread.Sleep(1);
        }
    }
}
