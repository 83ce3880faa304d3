using Strivora.Server.Logging;

namespace Strivora.Server.Storage;

/// <summary>The folder with a server's database and logs, held by one server at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string path;
    private readonly FileStream lockFile;

    /// <exception cref="ServerStartException">The folder cannot be written, or another server has it.</exception>
    public DataFolder(string path)
    {
        this.path = path;
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(path);
            else
                Directory.CreateDirectory(path, OwnerOnly);

            // The system gives the lock up with the process, so a killed server leaves nothing to clean.
            lockFile = new FileStream(FileNamed("server.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (Directory.Exists(path))
        {
            throw new ServerStartException($"The data folder {path} is in use by another server.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The data folder {path} cannot be written: {error.Message}", error);
        }

        ServerLog = new RollingFile(FileNamed("server.log"));
        ClientErrorLog = new RollingFile(FileNamed("client-errors.log"));
    }

    public string DatabasePath => FileNamed("accounts.db");

    public RollingFile ServerLog { get; }

    public RollingFile ClientErrorLog { get; }

    public void Dispose() => lockFile.Dispose();

    private string FileNamed(string name) => Path.Combine(path, name);
}
