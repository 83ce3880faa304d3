using System.Text;

namespace Strivora.Server.Logging;

/// <summary>
/// A text file that only grows to a limit: then it replaces its ".old" sibling and starts again, so that nobody can
/// fill the disk through a log. Any thread may write.
/// </summary>
internal sealed class RollingFile(string path, long maxBytes = RollingFile.DefaultMaxBytes)
{
    private const long DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly Lock gate = new();

    /// <summary>Appends one line; false when the disk refused it, which must never stop the server.</summary>
    public bool TryAppendLine(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                    File.Move(path, path + ".old", overwrite: true);

                File.AppendAllBytes(path, Encoding.UTF8.GetBytes(line + "\n"));
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
