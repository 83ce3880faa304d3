using Strivora.Model.Content;

namespace Strivora.Model.Chests;

/// <summary>The three kinds of chest and their common values.</summary>
public sealed class ChestTables
{
    internal ChestTables(TableReader tables)
    {
        FixedValues = tables.FirstRow<ChestFixedValues>();
        Timer = tables.KeyedRows<TimerChestSchema>("TimerChests");
        Collect = tables.KeyedRows<CollectChestSchema>("CollectChests");
        Shop = tables.KeyedRows<ShopChestSchema>("ShopChests");
    }

    public ChestFixedValues FixedValues { get; }

    public KeyedRows<TimerChestSchema> Timer { get; }

    public KeyedRows<CollectChestSchema> Collect { get; }

    public KeyedRows<ShopChestSchema> Shop { get; }

    /// <summary>The chest of a key, whatever its kind.</summary>
    public ChestSchema? Find(string? key) => Shop.Find(key) ?? Timer.Find(key) ?? (ChestSchema?)Collect.Find(key);
}
