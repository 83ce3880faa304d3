namespace Strivora.Model.Store;

/// <summary>A row of the store's "Chest": a chest sold for diamonds.</summary>
public sealed class ChestPack
{
    public int price;
    public string chestKey = "";

    /// <summary>The percentage on the item's banner, if it has one.</summary>
    public string? info;
}
