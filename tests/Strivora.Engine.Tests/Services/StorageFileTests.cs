/*
 * Writes stores to files in a temporary folder, opens them again and compares what comes back.
 * Disposing a StorageFile finishes its writing, so each test closes one before it reads the file
 * or opens it anew. The second constructor argument receives warnings: passing Assert.Fail makes
 * any warning fail the test.
 */
using Strivora.Engine.Services;

namespace Strivora.Engine.Tests.Services;

public sealed class StorageFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    private string FilePath => Path.Combine(folder.FullName, "storage.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void What_was_stored_is_there_at_the_next_start_and_only_its_owner_can_read_it()
    {
        using (var file = new StorageFile(FilePath, Assert.Fail))
        {
            // Of these 501 writes to one key, the last one has to be what the file holds.
            for (var i = 0; i <= 500; i++)
                file.Store.SetInt("count", i);
            file.Store.SetString("name", "Çağrı \"10\"");
        }

        using var reopened = new StorageFile(FilePath, Assert.Fail);
        Assert.Equal((500, "Çağrı \"10\""), (reopened.Store.GetInt("count"), reopened.Store.GetString("name")));
        // Windows has no Unix file modes, and asking for one there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
    }

    [Fact]
    public void A_text_set_from_characters_is_written_as_the_same_string_would_be()
    {
        var asString = Path.Combine(folder.FullName, "string.json");
        using (var file = new StorageFile(asString, Assert.Fail))
            file.Store.SetString("12sm", "AQID+/8=");
        using (var file = new StorageFile(FilePath, Assert.Fail))
        {
            // A longer text comes first, so that remains of it would show up in the file.
            file.Store.SetText("12sm", "somewhat longer".AsSpan());
            file.Store.SetText("12sm", "AQID+/8=".AsSpan());
        }

        // Comparing bytes also covers how characters such as + and / are escaped, which reading
        // the value back would hide.
        Assert.Equal(File.ReadAllBytes(asString), File.ReadAllBytes(FilePath));
        using var reopened = new StorageFile(FilePath, Assert.Fail);
        Assert.Equal("AQID+/8=", reopened.Store.GetString("12sm"));
    }

    /// <summary>
    /// The contents are an empty file, one cut off in the middle, one with a number for a value and
    /// one with a list at the top.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"a\": \"1\", \"b")]
    [InlineData("{\"a\": \"1\", \"b\": 2}")]
    [InlineData("[]")]
    public void A_damaged_file_is_set_aside_and_the_game_starts_afresh(string contents)
    {
        File.WriteAllText(FilePath, contents);
        List<string> warnings = [];

        using var file = new StorageFile(FilePath, warnings.Add);

        // In two of the cases "a" can be read before the damage comes, yet nothing of the file is
        // kept.
        Assert.False(file.Store.Has("a"));
        Assert.Single(warnings);
        Assert.Equal(contents, File.ReadAllText(FilePath + ".damaged"));
    }
}
