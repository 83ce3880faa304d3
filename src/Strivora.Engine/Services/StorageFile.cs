using System.Text.Json;
using System.Threading.Channels;

namespace Strivora.Engine.Services;

/// <summary>
/// Keeps a <see cref="KeyValueStore"/> in a file that only its owner can read. Every change is written at once, off
/// the frame's path, through a temporary file, so that a crash leaves either the old contents or the new.
/// </summary>
public sealed class StorageFile : IDisposable
{
    private readonly string path;
    private readonly Action<string> warn;
    private readonly Task writing;

    // Holds at most one request: a burst of changes during one write is covered by the next.
    private readonly Channel<bool> requests = Channel.CreateBounded<bool>(1);

    public StorageFile(string path, Action<string> warn)
    {
        this.path = path;
        this.warn = warn;
        Load();
        Store.Changed += () => requests.Writer.TryWrite(true);
        writing = Task.Run(WriteOnRequest);
    }

    public KeyValueStore Store { get; } = new();

    /// <summary>Returns once the last change is on disk.</summary>
    public void Dispose()
    {
        requests.Writer.TryComplete();
        writing.Wait();
    }

    private void Load()
    {
        if (!File.Exists(path))
            return;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var entries = document.RootElement.EnumerateObject().Select(entry => (entry.Name, entry.Value.GetString()));
            foreach (var (key, value) in entries.ToList())
                Store.SetString(key, value ?? "");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            var aside = path + ".damaged";
            File.Move(path, aside, overwrite: true);
            warn($"The stored settings are damaged and were set aside as {aside}.");
        }
    }

    private async Task WriteOnRequest()
    {
        await foreach (var _ in requests.Reader.ReadAllAsync())
        {
            try
            {
                Write();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                warn($"The settings could not be saved: {exception.Message}");
            }
        }
    }

    private void Write()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var temporary = path + ".new";
        using (var file = new FileStream(temporary, options))
        {
            using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                foreach (var (key, value) in Store.Snapshot())
                    json.WriteString(key, value);
                json.WriteEndObject();
            }

            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
