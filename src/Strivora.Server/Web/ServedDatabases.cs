/*
 * Serves each database as a text file and writes this server's own addresses into two of them. The
 * constructor only registers the files; a text is built when Find first asks for it and is kept
 * from then on. TextWith fills in the cells on a copy, made by writing the database to a packet
 * and reading it back.
 */
using Strivora.Core.Database;
using Strivora.Core.Serialization;
using Strivora.Model.Content;
using Strivora.Model.Social;
using Strivora.Network;

namespace Strivora.Server.Web;

/// <summary>The six database files, with the cells that say where this server is filled in.</summary>
internal sealed class ServedDatabases
{
    /// <summary>
    /// Filled in the constructor and only read afterwards, so lookups from several threads need no
    /// lock.
    /// </summary>
    private readonly Dictionary<string, Lazy<WebReply>> files = [];

    public ServedDatabases(GameContent content, string host, int port, NetworkProtocolType protocol, string webAddress)
    {
        // NewsRoot starts with a slash, so webAddress must come without one at its end.
        var newsAddress = webAddress + WebContent.NewsRoot;
        foreach (var (name, database) in content.Databases)
        {
            // Lazy runs this once even if several threads ask together. It also keeps an
            // exception, so a text that fails to build fails again on each later request.
            files[name + ".txt"] = new Lazy<WebReply>(() => WebReply.Text(name switch
            {
                DatabaseNames.GameConfig => TextWith(
                    database,
                    "Config",
                    ("ip", host),
                    ("port", port),
                    ("protocol", protocol.ToString()),
                    ("databaseUrl", webAddress + DatabaseNames.WebFolder)),
                DatabaseNames.GameData => TextWith(
                    database,
                    nameof(NewsUrlDetail),
                    (nameof(NewsUrlDetail.newsListUrl), newsAddress),
                    (nameof(NewsUrlDetail.newsDetailUrl), newsAddress)),
                _ => database.ToFileText(),
            }));
        }
    }

    /// <summary>
    /// An unknown name gives null, which WebContent turns into a 404.
    /// </summary>
    public WebReply? Find(string fileName) => files.GetValueOrDefault(fileName)?.Value;

    // On a copy, because several servers may share the content.
    private static string TextWith(
        DataBase database, string table, params ReadOnlySpan<(string Column, DataValue Value)> cells)
    {
        var bytes = new Packet();
        database.Write(bytes);
        var copy = new DataBase();
        copy.Read(bytes);

        // Each row of the table gets the same values, not just the first.
        foreach (var row in copy.RequireTable(table).rows)
        {
            foreach (var (column, value) in cells)
                row.SetValue(column, value);
        }

        return copy.ToFileText();
    }
}
