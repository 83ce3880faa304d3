using Strivora.Core.Sql;

namespace Strivora.Toolkit.Data;

/// <summary>Where one table of a <see cref="GameTables"/> comes from.</summary>
public sealed class TableLoadInfo
{
    private const string NoName = "NONE!";

    public LoadType loadType;
    public TextAsset? textAsset;
    public int folderUrlIndex;
    public string url = "";
    public int version;
    public bool alwaysReload;
    public Action<Tables.Table>? onLoad;

    public enum LoadType
    {
        TextAsset = 0,
        Url = 1,
    }

    /// <summary>The name of the packaged text, or of the file in the address without its extension.</summary>
    public string TableName => loadType switch
    {
        LoadType.TextAsset when textAsset is not null => textAsset.Name,
        LoadType.Url when Uri.TryCreate(url, UriKind.Absolute, out var address) && Path.HasExtension(address.LocalPath)
            => Path.GetFileNameWithoutExtension(address.LocalPath),
        _ => NoName,
    };
}
