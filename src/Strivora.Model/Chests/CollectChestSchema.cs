namespace Strivora.Model.Chests;

/// <summary>A row of "CollectChests": a chest that opens for collected items.</summary>
public sealed class CollectChestSchema : ChestSchema
{
    public int needItemCount;

    // The allowance of items that can be collected: its cap, and what each period of minutes adds.
    public int takeableValueLimit;
    public int takeableValuePeriotMin;
    public int takeableValueIncrement;
}
