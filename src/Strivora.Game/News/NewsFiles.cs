using Strivora.Model.Content;

namespace Strivora.Game.News;

/// <summary>Reads the news files: CSV whose columns are found by the names in the first record.</summary>
/// <remarks>A missing column or field is an <see cref="InvalidDataException"/>.</remarks>
internal static class NewsFiles
{
    public static List<string> ReadDates(string csv) => Read(csv, cell => cell("date"));

    public static List<News> ReadList(string csv) => Read(csv, cell => new News(
        cell("title"), cell("desciription"), cell("link"), cell("imageLink"), cell("detailCsvName"), cell("date")));

    public static List<NewsDetail> ReadDetails(string csv) =>
        Read(csv, cell => new NewsDetail(cell("title"), cell("desciription"), cell("imageLink"), cell("date")));

    private static List<T> Read<T>(string csv, Func<Func<string, string>, T> toItem)
    {
        var records = Csv.ReadRecords(csv).FindAll(record => record is not [""]);
        return [.. records.Skip(1).Select(record => toItem(column => Cell(record, column)))];

        string Cell(string[] record, string column) => record.ElementAtOrDefault(Array.IndexOf(records[0], column))
            ?? throw new InvalidDataException($"A news item has no \"{column}\".");
    }
}
