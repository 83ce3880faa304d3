using Strivora.Core.Database;
using Strivora.Model.Content;

namespace Strivora.Model.Store;

/// <summary>The "Store" database. Requests name a row by its position.</summary>
public sealed class StoreTables
{
    public StoreTables(DataBase store)
    {
        var tables = new TableReader(DatabaseNames.Store, store);
        Categories = tables.Column<string>("StoreCategory", "Key");
        Chests = tables.Rows<ChestPack>("Chest");
        Gold = tables.Rows<GoldPack>("Gold");
        VideoRewards = tables.Rows<VideoReward>("VideoReward");
    }

    /// <summary>The keys of the store's stacks, in display order.</summary>
    public IReadOnlyList<string> Categories { get; }

    public IReadOnlyList<ChestPack> Chests { get; }

    public IReadOnlyList<GoldPack> Gold { get; }

    public IReadOnlyList<VideoReward> VideoRewards { get; }
}
