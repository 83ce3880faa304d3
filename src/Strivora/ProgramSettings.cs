using System.Text.Json;

namespace Strivora;

/// <summary>The settings file: the shipped one, unless the data folder has one of its own.</summary>
internal sealed class ProgramSettings
{
    private const string FileName = "settings.json";

    private ProgramSettings(string scramblerKey) => ScramblerKey = scramblerKey;

    /// <summary>The key of the network scrambler, which a server and its clients must share.</summary>
    public string ScramblerKey { get; }

    public static ProgramSettings Load(DataFolder folder)
    {
        var own = folder.PathOf(FileName);
        var path = File.Exists(own) ? own : Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            return json.RootElement.TryGetProperty("scramblerKey", out var key) && key.GetString() is [_, ..] text
                ? new ProgramSettings(text)
                : throw new LaunchException($"{path} has no \"scramblerKey\".");
        }
        catch (Exception failure) when (failure is IOException or JsonException or InvalidOperationException)
        {
            throw new LaunchException($"{path} cannot be read: {failure.Message}", failure);
        }
    }
}
