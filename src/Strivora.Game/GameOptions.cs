using Strivora.Model.Content;
using Strivora.Network;

namespace Strivora.Game;

/// <summary>How this run of the game finds its server.</summary>
public sealed record GameOptions
{
    /// <summary>The scheme, host and port from which the game's configuration is downloaded.</summary>
    public required Uri WebHost { get; init; }

    /// <summary>The key of the scrambler on the main connection; the server must have the same.</summary>
    public required string ScramblerKey { get; init; }

    /// <summary>The data build that this client reads.</summary>
    public int BuildNumber { get; init; } = DatabaseNames.BuildNumber;

    /// <summary>Loss and delay that the connection to the main server adds, to try the game on a poor network.</summary>
    public SimilationConfig? Simulation { get; init; }

    /// <summary>Reads the databases that are packaged with the game instead of downloading them.</summary>
    public bool UsesPackagedData { get; init; }
}
