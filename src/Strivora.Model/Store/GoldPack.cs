namespace Strivora.Model.Store;

/// <summary>A row of the store's "Gold": gold sold for diamonds.</summary>
public sealed class GoldPack
{
    public int price;
    public int count;

    /// <summary>The percentage on the item's banner, if it has one.</summary>
    public string? info;
}
