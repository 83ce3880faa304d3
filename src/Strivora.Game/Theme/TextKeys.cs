namespace Strivora.Game.Theme;

/// <summary>
/// The keys of the texts that the game's code writes out, kept apart from the texts themselves, so that texts which
/// lack one are refused when they are loaded rather than when a page shows it.
/// </summary>
internal static class TextKeys
{
    private const string Resource = "Strivora.Game.TextKeys.txt";

    public static IReadOnlyList<string> All { get; } = Read();

    private static string[] Read()
    {
        using var stream = typeof(TextKeys).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"The game was built without {Resource}.");
        using var reader = new StreamReader(stream);
        return [.. reader.ReadToEnd().Split('\n').Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))];
    }
}
