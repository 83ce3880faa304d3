using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Strivora.Network.Tests.Support;

/// <summary>A server and its clients on loopback, all on one manual clock.</summary>
internal sealed class Rig : IDisposable
{
    public const string Key = "test key";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Action<NetworkConfig>? configure;
    private readonly List<Client> clients = [];

    public Rig(Action<NetworkConfig>? configure = null)
    {
        this.configure = configure;
        OnRequest = request => Accept(request);
        Server = new Server(Time, new Random(1)) { Config = NewConfig(), Log = Lines.Enqueue };
        Server.Run(0, request => OnRequest(request), Assert.True, Errors.Enqueue);
    }

    public FakeTimeProvider Time { get; } = new();

    public Server Server { get; }

    public Action<ConnectionRequestInfo> OnRequest { get; set; }

    /// <summary>The server's users, in the order they were accepted.</summary>
    public ConcurrentQueue<RecordingUser> Accepted { get; } = new();

    public ConcurrentQueue<ConnectionResponseInfo> Responses { get; } = new();

    /// <summary>What any endpoint reported for want of a user.</summary>
    public ConcurrentQueue<Exception> Errors { get; } = new();

    public ConcurrentQueue<string> Lines { get; } = new();

    public Action? EachFrame { get; set; }

    public NetworkConfig NewConfig()
    {
        var config = new NetworkConfig
        {
            disableThreads = true,
            BindAddress = IPAddress.Loopback,
            ReConnectionTimeOut = 2000,
            cyrptoKey = Key,
        };
        configure?.Invoke(config);
        return config;
    }

    public void Accept(ConnectionRequestInfo request, RecordingUser? user = null, Packet? reply = null)
    {
        user ??= new RecordingUser();
        request.Accept(user, reply);
        Accepted.Enqueue(user);
    }

    /// <summary>Starts an attempt that binds the user if it succeeds.</summary>
    public Client Dial(RecordingUser user, int? port = null, Packet? login = null, string host = "127.0.0.1")
    {
        var client = new Client(Time, new Random(2)) { Config = NewConfig(), Log = Lines.Enqueue };
        clients.Add(client);
        client.Connect(host, port ?? Server.Port, OnResponse, Errors.Enqueue, login);
        return client;

        void OnResponse(ConnectionResponseInfo response)
        {
            Responses.Enqueue(response);
            if (response.state == ConnectionResponseState.Successfull)
                response.Bind(user);
        }
    }

    /// <summary>Connects a client, and returns it with the users at both ends.</summary>
    public (Client Client, RecordingUser Local, RecordingUser Remote) Connect(int? port = null, Packet? login = null)
    {
        var user = new RecordingUser();
        var before = Accepted.Count;
        var client = Dial(user, port, login);
        Until(() => !user.Hooks.IsEmpty && Accepted.Count > before);
        return (client, user, Accepted.Last());
    }

    public void Frame(int milliseconds = 1)
    {
        Time.Advance(TimeSpan.FromMilliseconds(milliseconds));
        EachFrame?.Invoke();
        if (!Server.Config.disableThreads)
        {
            Thread.Sleep(1);
            return;
        }

        Server.Update();
        foreach (var client in clients)
            client.Update();
    }

    public void Run(int milliseconds = 10, int frame = 1)
    {
        for (var passed = 0; passed < milliseconds; passed += frame)
            Frame(frame);
    }

    /// <summary>Runs frames until the condition holds, and returns the milliseconds that took on the clock.</summary>
    public int Until(Func<bool> condition, int frame = 1)
    {
        var start = Stopwatch.GetTimestamp();
        var passed = 0;
        for (; !condition(); passed += frame)
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, $"Waited in vain. {string.Join('\n', Errors)}");
            Frame(frame);
        }

        return passed;
    }

    /// <summary>Makes the server lose everything that it sends or receives, or stops that.</summary>
    public void CutLine(bool cut = true)
    {
        Server.Config.SimilationConfig.PacketLoss = 100;
        Server.Config.SimilationConfig.Enable = cut;
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        Server.Dispose();
    }
}
