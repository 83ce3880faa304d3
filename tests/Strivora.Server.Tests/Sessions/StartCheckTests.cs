/*
 * Copies the shipped tables into a temporary folder, spoils one cell of the character table and
 * runs the built program on the copy as a separate process. The exit code and the whole of
 * standard error are then compared, so the command line, the loading of tables and the wording of
 * the message are tested together.
 */
using System.Diagnostics;
using Strivora.Model.Content;

namespace Strivora.Server.Tests.Sessions;

public sealed class StartCheckTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The program hands the game's side of the check to the server that it serves, not only to the one it plays on.
    [Fact]
    public void Serving_tables_that_name_a_skill_the_game_lacks_stops_with_one_line_that_says_where()
    {
        var tables = folder.PathOf("tables");
        foreach (var file in Directory.EnumerateFiles(TableFolder.Shipped, "*.csv", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(tables, Path.GetRelativePath(TableFolder.Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var characters = Path.Combine(tables, "GameData", "Characters.csv");
        var rows = File.ReadAllText(characters);
        // Replace gives the text back unchanged when it finds no match, so the test depends on
        // this exact row standing in the shipped table.
        File.WriteAllText(characters, rows.Replace("Varro,Common,Shoot,Pass,", "Varro,Common,Shoot,Freeze,"));

        var program = Path.Combine(AppContext.BaseDirectory, "Strivora.dll");
        string[] arguments =
        [
            program, "serve", "--game-data", tables, "--data-dir", folder.PathOf("data"), "--port", "0",
            "--http-port", "0",
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true });
        Assert.NotNull(process);
        // The stream is read to its end before the wait, because a child that fills the pipe while
        // nobody reads would block and never exit.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(1, process.ExitCode);
        Assert.Equal(
            "strivora: GameData/Characters.csv, row 3, column skill2: names no skill that the game can make",
            errors.TrimEnd());
    }
}
