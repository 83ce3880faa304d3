using System.Diagnostics;
using System.Globalization;
using System.Net;
using Strivora.Core.Serialization;
using Strivora.Model.Accounts;
using Strivora.Network;
using Strivora.Testing.Scripted;

namespace Strivora.Bench.Crowds;

/// <summary>
/// One process's part of a crowd: its clients log in from their own address, ask when they are told to go, and the
/// process prints how long each answer took. Run by <see cref="CrowdBenchmark"/>, which reads what it prints.
/// </summary>
internal static class CrowdShare
{
    public const string Command = "crowd-share";
    public const string Ready = "ready";
    public const string Go = "go";
    public const string Answered = "answered";

    public const int Seconds = 20;

    private const int PumpThreads = 2;
    private const int LoginsAtOnce = 50;
    private const int RequestsPerWrite = 10;

    private static readonly TimeSpan LoginPatience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(30);

    /// <summary>The arguments that make a share of the crowd, for the process that runs it.</summary>
    public static IEnumerable<string> Arguments(int port, string key, int first, int count, int size, IPAddress from) =>
        [Command, $"{port}", key, $"{first}", $"{count}", $"{size}", from.ToString()];

    /// <summary>Runs a share: logs in, says so, asks on the word, and prints the times in milliseconds.</summary>
    public static int Run(string[] args)
    {
        if (args is not [var port, var key, var first, var count, var size, var from])
        {
            Console.Error.WriteLine("A share of the crowd takes: port, key, first number, count, crowd size, address.");
            return 2;
        }

        using var crowd = new PumpedCrowd(PumpThreads);
        var ids = LogIn(crowd, int.Parse(port, CultureInfo.InvariantCulture), key,
            int.Parse(first, CultureInfo.InvariantCulture), int.Parse(count, CultureInfo.InvariantCulture),
            IPAddress.Parse(from));
        Console.WriteLine(Ready);
        if (Console.ReadLine() != Go)
            return 1;

        crowd.ResetRounds();
        var (times, timeOuts) = Ask(crowd, int.Parse(first, CultureInfo.InvariantCulture),
            int.Parse(size, CultureInfo.InvariantCulture), ids);
        Console.WriteLine(string.Join(' ',
            [Answered, $"{timeOuts}", $"{crowd.LongestRound.TotalMilliseconds:F3}", .. times.Select(time => $"{time:F3}")]));

        // The clients stay until the whole crowd has asked, or the others would be answered by a lighter server.
        Console.ReadLine();
        return 0;
    }

    private static int[] LogIn(PumpedCrowd crowd, int port, string key, int first, int count, IPAddress from)
    {
        // A few at a time, as players come: a crowd that all logs in at once waits longer than its time-out.
        while (crowd.Count < count)
        {
            for (var i = 0; i < LoginsAtOnce && crowd.Count < count; i++)
            {
                var device = $"device{first + crowd.Count}";
                crowd.Add(() => new ScriptedClient(port, key, ScriptedClient.Login(device), from: from));
            }

            crowd.WaitUntilAll(client => client.IsLoggedIn, LoginPatience);
        }

        var ids = new int[count];
        for (var i = 0; i < count; i++)
        {
            var number = i;
            crowd.On(i, client => ids[number] = client.UserID);
        }

        crowd.WaitUntilAll(_ => true, LoginPatience);
        return ids;
    }

    // Each client of the whole crowd asks once in the span, at its own moment; the time counts from when it was due.
    private static (double[] Times, int TimeOuts) Ask(PumpedCrowd crowd, int first, int size, int[] ids)
    {
        var count = ids.Length;
        var times = new double[count];
        var done = new int[count];
        var answered = 0;
        var timeOuts = 0;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++)
        {
            var (local, number) = (i, first + i);
            var due = start + (long)((double)number * Seconds * Stopwatch.Frequency / size);
            crowd.At(i, due, client => Send(client, local, number, ids[(local + 1) % count], due));
        }

        // Those still unanswered when the patience runs out count as timed out, and as never answered.
        var deadline = TimeSpan.FromSeconds(Seconds) + AnswerPatience;
        while (Volatile.Read(ref answered) < count && Stopwatch.GetElapsedTime(start) < deadline)
            Thread.Sleep(10);

        for (var i = 0; i < count; i++)
        {
            if (Interlocked.Exchange(ref done[i], 1) == 0)
            {
                times[i] = double.PositiveInfinity;
                Interlocked.Increment(ref timeOuts);
            }
        }

        return (times, timeOuts);

        void Send(ScriptedClient client, int local, int number, int other, long due)
        {
            var (name, payload) = number % RequestsPerWrite == 0
                ? ("OnUpdateAvatarIcon", new Packet().Write((byte)(1 + number % (Account.AvatarCount - 1))))
                : ("OnGetProfileUser", new Packet().Write(other));
            client.Send("socialManager", name, payload, reply =>
            {
                if (Interlocked.Exchange(ref done[local], 1) != 0)
                    return;

                if (reply.result == CallbackResult.TimeOut)
                    Interlocked.Increment(ref timeOuts);
                times[local] = Stopwatch.GetElapsedTime(due).TotalMilliseconds;
                Interlocked.Increment(ref answered);
            });
        }
    }
}
