namespace Strivora.Testing;

/// <summary>Where tests leave pictures for people to look at.</summary>
public static class Screenshots
{
    private static readonly Lazy<string> Folder = new(CreateFolder);

    /// <summary>The path of a picture in the repository's <c>artifacts/screens/</c>.</summary>
    public static string PathOf(string name) => Path.Combine(Folder.Value, $"{name}.png");

    private static string CreateFolder()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Strivora.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");

        return root.CreateSubdirectory(Path.Combine("artifacts", "screens")).FullName;
    }
}
