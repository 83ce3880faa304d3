using Strivora.Model.Accounts;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;
using Strivora.Model.Rewards;
using Strivora.Server.Accounts;
using Strivora.Testing.Scripted;

namespace Strivora.Server.Tests.Support;

/// <summary>One login, whose every call waits for the server's answer.</summary>
internal sealed class TestPlayer(TestServer server, ScriptedClient client, string deviceId)
{
    public static TimeSpan QuickestMatch { get; } = MatchLimits.Shortest(TestServer.Tables.Modes[0], resumed: false);

    public ScriptedClient Client => client;

    public string DeviceId => deviceId;

    public int Id => client.UserID;

    public Account AccountAtLogin => client.StateOf("main").ReadRequired<Account>();

    public AccountState Stored => server.Stored(deviceId);

    public static LobbyInfo ReadLobby(Packet packet) =>
        packet.ReadBool() ? packet.ReadRequired<CustomLobbyInfo>() : packet.ReadRequired<LobbyInfo>();

    public static Packet Report(int matchId, MatchResult result, User? own = null) =>
        new Packet().Write(matchId).Write(own ?? new User()).Write(result).Write(false);

    /// <summary>The reply, or none when the server stays silent.</summary>
    public Packet? TryAsk(string view, string name, Packet? payload = null)
    {
        Packet? reply = null;
        client.Send(view, name, payload, message => reply = message.Packet);
        server.Settle();
        return reply;
    }

    public Packet Ask(string view, string name, Packet? payload = null) =>
        TryAsk(view, name, payload) ?? throw new InvalidOperationException($"{name} got no reply.");

    /// <summary>The rest of a reply that must begin with true.</summary>
    public Packet Get(string view, string name, Packet? payload = null)
    {
        var reply = Ask(view, name, payload);
        Assert.True(reply.ReadBool(), $"{name} was refused.");
        return reply;
    }

    public void Tell(string view, string name, Packet? payload = null)
    {
        client.Send(view, name, payload);
        server.Settle();
    }

    public void TellLobby(string name, Packet? payload = null) => Tell("lobbyManager", name, payload);

    /// <summary>Takes the one push of a name out of those received.</summary>
    public Packet TakePush(string name)
    {
        var push = Assert.Single(client.Pushes, push => push.Name == name);
        client.Pushes.Remove(push);
        return push.Payload;
    }

    /// <summary>Takes all pushes, and gives their names in order.</summary>
    public string TakePushNames()
    {
        var names = string.Join(' ', client.Pushes.Select(push => push.Name));
        client.Pushes.Clear();
        return names;
    }

    public LobbyInfo FetchLobby()
    {
        client.AskForState("lobbyManager");
        server.Settle();
        return ReadLobby(client.StateOf("lobbyManager"));
    }

    public int BeginMatch() => Ask("main", "BeginMatch").ReadInt32();

    /// <summary>The rewards, or none when the server answers with its error.</summary>
    public MatchFinishRewards? EndMatch(Packet report)
    {
        Tell("main", "EndMatch", report);
        var push = TakePush("OnMyMatchResult");
        return push.ReadBool() ? null : push.ReadRequired<MatchFinishRewards>();
    }

    /// <summary>A match that lasts as long as the quickest honest one, and is rewarded.</summary>
    public MatchFinishRewards Play(MatchResult result)
    {
        var matchId = BeginMatch();
        server.Clock.MoveDate(QuickestMatch);
        return EndMatch(Report(matchId, result)) ?? throw new InvalidOperationException("The result was refused.");
    }
}
