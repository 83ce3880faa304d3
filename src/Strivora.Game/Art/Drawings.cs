using System.Collections.Frozen;

namespace Strivora.Game.Art;

/// <summary>
/// The SVG files of <c>assets/</c>, which the build embeds, by their path without its ending. Each is read on first
/// use and kept over restarts, since a drawing never changes.
/// </summary>
internal static class Drawings
{
    private const string Prefix = "assets/";
    private const string Ending = ".svg";

    private static readonly FrozenDictionary<string, Lazy<Sprite>> ByKey = typeof(Drawings).Assembly
        .GetManifestResourceNames()
        .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
        .ToFrozenDictionary(KeyOf, name => new Lazy<Sprite>(() => Read(name)));

    public static IEnumerable<string> Keys => ByKey.Keys;

    public static Sprite Get(string key) => ByKey[key].Value;

    /// <summary>The drawings under a folder, which is written with its closing slash.</summary>
    public static IEnumerable<(string Name, Lazy<Sprite> Drawing)> In(string folder) => ByKey
        .Where(entry => entry.Key.StartsWith(folder, StringComparison.Ordinal))
        .Select(entry => (entry.Key[folder.Length..], entry.Value));

    // A build on Windows writes the folders of a resource's name with backslashes.
    private static string KeyOf(string resource) => resource[Prefix.Length..^Ending.Length].Replace('\\', '/');

    private static Sprite Read(string resource)
    {
        using var reader = new StreamReader(typeof(Drawings).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException("The drawing is not embedded.", resource));
        return Sprite.FromSvg(reader.ReadToEnd());
    }
}
