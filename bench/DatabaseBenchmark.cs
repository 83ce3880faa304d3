using Strivora.Core.Database;

namespace Strivora.Bench;

/// <summary>How the time to parse a database file grows with its size.</summary>
internal sealed class DatabaseBenchmark : IBenchmark
{
    private const double MostGrowth = 2;

    private static readonly int[] RowCounts = [1_000, 4_000, 16_000];

    public string Name => "database";

    public IEnumerable<Figure> Run()
    {
        var files = Array.ConvertAll(RowCounts, FileOf);
        var times = Race.Run(callsPerTurn: 1, [.. files.Select(file => (Action)(() => new DataBase().Parse(file)))]);
        for (var i = 0; i < files.Length; i++)
            yield return new($"parse {RowCounts[i]} rows ({files[i].Length / 1024} KB)", $"{times[i] / 1000:F2} ms");

        var growth = times[^1] / RowCounts[^1] / (times[0] / RowCounts[0]);
        yield return new(
            "time per row, largest over smallest", $"{growth:F2}", $"at most {MostGrowth}", growth <= MostGrowth);
    }

    private static string FileOf(int rows)
    {
        var database = new DataBase();
        var table = database.CreateTable("Items", "key", "title", "price", "weight");
        for (var i = 0; i < rows; i++)
            table?.InsertRow($"item{i}", $"The item of number {i}", i, i / 8f);

        return database.ToFileText();
    }
}
