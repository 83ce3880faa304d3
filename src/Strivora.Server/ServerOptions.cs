using System.Net;
using Strivora.Model.Content;
using Strivora.Network;
using Strivora.Server.Logging;
using Strivora.Server.Sessions;

namespace Strivora.Server;

/// <summary>
/// How a <see cref="MainServer"/> is to run. By default: on loopback, on free ports, keeping nothing.
/// </summary>
public sealed class ServerOptions
{
    /// <summary>The tables that the rules follow and the clients download. Several servers may share them.</summary>
    public required GameContent Content { get; init; }

    /// <summary>The key of the scrambler, the same as the clients'.</summary>
    public required string ScramblerKey { get; init; }

    public string NewsFolder { get; init; } = Path.Combine(TableFolder.Shipped, "News");

    /// <summary>
    /// An existing folder for the database and the logs, which no other server uses. With none, the accounts last as
    /// long as the server.
    /// </summary>
    public string? DataFolder { get; init; }

    public IPAddress BindAddress { get; init; } = IPAddress.Loopback;

    /// <summary>The game's port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>
    /// The web host's port; 0 takes a free one. With none, only <see cref="MainServer.CreateWebHandler"/> reaches it.
    /// </summary>
    public int? HttpPort { get; init; } = 0;

    public NetworkProtocolType Protocol { get; init; } = NetworkProtocolType.UDP;

    /// <summary>The name or address that clients are told, where it is not the bound one.</summary>
    public string? PublicHost { get; init; }

    public bool NewAccountsPlayTutorial { get; init; } = true;

    /// <summary>How fast one address may make new accounts; with none, as fast as it likes. Logins are never limited.</summary>
    public AccountQuota? NewAccountsPerAddress { get; init; } = AccountQuota.Default;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Draws the chests and the offers. Only this server may use it.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Hears every line of the server's log, on any of its threads.</summary>
    public Action<ServerLogLevel, string>? OnLog { get; init; }

    /// <summary>Hears the name of every request and event as it arrives.</summary>
    public Action<string>? OnMessage { get; init; }

    /// <summary>Hears the name of every view as its state goes out, asked for by the client or pushed.</summary>
    public Action<string>? OnStateSent { get; init; }

    /// <summary>Hears every error report that a client uploads, on any of the server's threads.</summary>
    public Action<string>? OnErrorReport { get; init; }
}
