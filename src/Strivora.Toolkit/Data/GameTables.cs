using Strivora.Core.Sql;

namespace Strivora.Toolkit.Data;

/// <summary>Makes a set of typed tables reachable by name. Whoever owns it supplies the set; it loads none.</summary>
public class GameTables : Component
{
    private static readonly Global<Dictionary<string, GameTables>> gameTablesList = new(() => []);

    public readonly List<TableLoadInfo> tableLoadInfoList = [];
    public Tables? tables;
    public required string gameTablesName;
    public bool loadOnAwake = true;

    // Display switches for an editor.
    public bool showSettings;
    public bool showTables;

    public bool IsLoad { get; protected set; }

    /// <summary>The component of that name; without one, an error line and null.</summary>
    public static GameTables? GetTables(string tablesName)
    {
        if (!gameTablesList.Value.TryGetValue(tablesName, out var component))
            Log.Error("GameTables not found | name = " + tablesName);

        return component;
    }

    public virtual void Load() => IsLoad = false;

    protected override void OnCreate()
    {
        if (!gameTablesList.Value.TryAdd(gameTablesName, this))
            Log.Error("this GameTables already available | name = " + gameTablesName);
        else if (loadOnAwake)
            Load();
    }

    protected override void OnDestroyed()
    {
        if (gameTablesList.Value.GetValueOrDefault(gameTablesName) == this)
            gameTablesList.Value.Remove(gameTablesName);
    }
}
