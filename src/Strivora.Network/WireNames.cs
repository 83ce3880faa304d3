using System.Collections.Concurrent;
using System.Globalization;
using Strivora.Core.Tools;

namespace Strivora.Network;

/// <summary>
/// The names behind the hashes that views and events travel as, as far as this process has used them, so that a log
/// line can name what it is about. A name that only the peer knows is given by its hash.
/// </summary>
internal static class WireNames
{
    // Names come from code, not from peers; the bound only keeps a caller that makes names up from growing it.
    private const int MaxNames = 4096;

    private static readonly ConcurrentDictionary<int, string> Names = new();

    /// <summary>The name's hash, after noting the name.</summary>
    public static int Remember(string name)
    {
        // Asked first, because reading takes no lock and every message comes this way.
        var hash = name.ToHashCode();
        if (!Names.ContainsKey(hash) && Names.Count < MaxNames)
            Names.TryAdd(hash, name);
        return hash;
    }

    public static string Describe(int hash) => Names.TryGetValue(hash, out var name)
        ? $"\"{name}\""
        : string.Create(CultureInfo.InvariantCulture, $"#{hash:X8}");
}
