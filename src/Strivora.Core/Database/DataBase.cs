using System.Globalization;
using Strivora.Core.Scrambling;
using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Core.Tools;

namespace Strivora.Core.Database;

/// <summary>
/// Named tables of text cells. Its file is two lines: the format version, and the Base64 of the scrambled Base64 of
/// its packet form. Loading must not overlap with readers.
/// </summary>
public sealed class DataBase : IPacketFormatter
{
    public const float version = 1;

    private static readonly Cyrpto crypto = new();
    private static readonly char[] LineEnds = ['\r', '\n'];

    private readonly Lock gate = new();

    /// <summary>The file that <see cref="Load"/> last read.</summary>
    public string? path;

    /// <summary>Whether the last file text was parsed completely.</summary>
    public bool isLoad;

    public Dictionary<string, Table> Tables { get; private set; } = [];

    /// <summary>Adds an empty table; null when the name is taken.</summary>
    public Table? CreateTable(string tableName, params string[] columns)
    {
        var table = new Table(tableName) { columns = [.. columns] };
        lock (gate)
            return Tables.TryAdd(tableName, table) ? table : null;
    }

    public void DeleteTable(string tableName)
    {
        lock (gate)
            Tables.Remove(tableName);
    }

    /// <summary>The table of that name, or null.</summary>
    public Table? SelectTable(string tableName)
    {
        lock (gate)
            return Tables.GetValueOrDefault(tableName);
    }

    /// <summary>The table of that name, for readers that cannot go on without it.</summary>
    public Table RequireTable(string tableName) =>
        SelectTable(tableName) ?? throw new KeyNotFoundException($"{tableName} table not found");

    public void Read(Packet p)
    {
        var tables = p.Read<Dictionary<string, Table>>() ?? throw new InvalidDataException("The tables are missing.");
        foreach (var (name, table) in tables)
            (table ?? throw new InvalidDataException($"The table {name} is null.")).name = name;

        Tables = tables;
    }

    public void Write(Packet p)
    {
        lock (gate)
            p.Write(Tables);
    }

    /// <summary>The text of the database's file, which <see cref="Parse"/> reads.</summary>
    public string ToFileText()
    {
        var body = crypto.Encrypt(this.ToPacket().ToBase64String());
        return version.ToString(CultureInfo.InvariantCulture) + Environment.NewLine + body + Environment.NewLine;
    }

    /// <summary>Replaces the content by that of a file text. A failure leaves the database empty.</summary>
    public void Parse(string text)
    {
        Tables.Clear();
        isLoad = false;

        var lines = text.Split(LineEnds, StringSplitOptions.RemoveEmptyEntries);
        if (lines is not [var versionLine, var body, ..]
            || !float.TryParse(versionLine, CultureInfo.InvariantCulture, out _))
        {
            throw new FormatException("A database file must hold a version line and a body line.");
        }

        new Packet().FromBase64String(crypto.Decrypt(body)).Read(this);
        isLoad = true;
    }

    /// <summary>Writes the file. An earlier one is replaced in one step, so a failure never costs it.</summary>
    public void Save(string path)
    {
        var text = ToFileText();
        var temporary = $"{path}.{Path.GetRandomFileName()}";
        try
        {
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    /// <summary>Parses the file at the path; without such a file, does nothing.</summary>
    public void Load(string path)
    {
        if (!File.Exists(path))
            return;

        Parse(File.ReadAllText(path));
        this.path = path;
    }

    /// <summary>Downloads and parses a file, blocking. A failure is written to the console and gives false.</summary>
    public bool LoadFromUrl(string url)
    {
        try
        {
            // The changing query keeps caches from answering with an old file.
            Parse(Web.DownloadText($"{url}?p={SharedClock.Current.Time.GetLocalNow().Millisecond}"));
            return true;
        }
        catch (Exception error)
        {
            Console.WriteLine(error.Message);
            return false;
        }
    }
}
