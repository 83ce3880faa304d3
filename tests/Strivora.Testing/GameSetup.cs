using Strivora.Core.Sql;
using Strivora.Engine.Services;
using Strivora.Game;
using Strivora.Model.Accounts;
using Strivora.Network;
using Strivora.Server.Accounts;
using Strivora.Toolkit.Data;

namespace Strivora.Testing;

/// <summary>The world in which a <see cref="GameDriver"/> starts the game.</summary>
internal sealed record GameSetup
{
    /// <summary>Changes the player's new account on the server before the first login.</summary>
    public Action<AccountState>? Account { get; init; }

    /// <summary>Changes the shipped tables before the server reads them.</summary>
    public Action<TableEdits>? Tables { get; init; }

    /// <summary>The account has the tutorial to play.</summary>
    public bool HasTutorial { get; init; }

    /// <summary>Today's login reward is still open, so its calendar pops up over the home page.</summary>
    public bool HasDailyReward { get; init; }

    public string Language { get; init; } = "English";

    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Seeds the chance of both the client and the server.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>What the device has stored from earlier runs.</summary>
    public KeyValueStore Storage { get; init; } = new();

    /// <summary>Replaces facts or services of the device.</summary>
    public Func<DeviceServices, DeviceServices>? Device { get; init; }

    public Func<GameOptions, GameOptions>? Options { get; init; }

    public NetworkProtocolType Protocol { get; init; }

    /// <summary>The server keeps its accounts in a folder, where they outlast a stop.</summary>
    public bool ServerKeepsData { get; init; }
}
