namespace Strivora;

/// <summary>The folder of saves, accounts, settings and logs, held by one running program at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    private DataFolder(string root, FileStream claim)
    {
        Root = root;
        this.claim = claim;
    }

    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Strivora");

    public string Root { get; }

    public static DataFolder Open(string root)
    {
        root = Path.GetFullPath(root);
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(root);
            else
                Directory.CreateDirectory(root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return new DataFolder(root, Claim(root));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {root} cannot be used: {failure.Message}", failure);
        }
    }

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Dispose() => claim.Dispose();

    // The system lets go of the file when the process ends, so a crash leaves no stale lock.
    private static FileStream Claim(string root)
    {
        var path = Path.Combine(root, "lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException failure) when (File.Exists(path))
        {
            throw new LaunchException($"The data folder {root} is in use by another Strivora.", failure);
        }
    }
}
