namespace Strivora.Bench.Networking;

/// <summary>How the game's own library is set up for a comparison.</summary>
internal enum LinkSettings
{
    /// <summary>As the game and its server ship: a send delay of 1 ms, and the reliable channel scrambled.</summary>
    Game,

    /// <summary>As quick as the library goes: no send delay, no scrambling.</summary>
    Bench,
}
