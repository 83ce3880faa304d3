using nietras.SeparatedValues;

namespace Strivora.Model.Content;

/// <summary>Comma-separated text, quoted as in RFC 4180.</summary>
public static class Csv
{
    /// <summary>Every record's fields, the header's first. Records may differ in length.</summary>
    public static List<string[]> ReadRecords(string csv)
    {
        var options = Sep.New(',')
            .Reader(o => o with { HasHeader = false, Unescape = true, DisableColCountCheck = true });
        using var reader = options.FromText(csv.TrimEnd('\r', '\n'));
        List<string[]> records = [];
        foreach (var row in reader)
            records.Add(row[..].ToStringsArray());
        return records;
    }
}
