using Strivora.Core.Serialization;

namespace Strivora.Model.Chests;

/// <summary>A chest that fills up with collected items.</summary>
public sealed class CollectChestInfo : IPacketFormatter
{
    private const int MostOpeningsHeld = 5;

    public int id;

    /// <summary>Names the chest's row of "CollectChests".</summary>
    public string key = "";
    public int count;

    /// <summary>The allowance as last stored; <see cref="Allowance"/> gives it up to date.</summary>
    public TakeableValue takeableValue = new();

    public CollectChestInfo()
    {
    }

    /// <summary>An empty chest with its whole allowance.</summary>
    public CollectChestInfo(int id, CollectChestSchema schema, DateTime now)
    {
        this.id = id;
        key = schema.key;
        takeableValue = new TakeableValue { Value = schema.takeableValueLimit, lastTakeTime = now };
    }

    public bool IsDone(CollectChestSchema schema) => count >= schema.needItemCount;

    /// <summary>The items that can still be collected, refilled up to now by the row's terms.</summary>
    public TakeableValue Allowance(CollectChestSchema schema, DateTime now)
    {
        takeableValue.maxValue = schema.takeableValueLimit;
        takeableValue.incrementValue = schema.takeableValueIncrement;
        takeableValue.periotMin = schema.takeableValuePeriotMin;
        takeableValue.Refresh(now);
        return takeableValue;
    }

    /// <summary>Adds items, as far as the allowance and the chest's room go.</summary>
    public void CollectItems(CollectChestSchema schema, int itemCount, DateTime now)
    {
        var taken = Allowance(schema, now).TakeValue(itemCount, now);
        count = Math.Min(count + taken, MostOpeningsHeld * schema.needItemCount);
    }

    /// <summary>Takes out the items of one opening, or refuses when there are too few.</summary>
    public bool TryOpen(CollectChestSchema schema)
    {
        if (!IsDone(schema))
            return false;

        count -= schema.needItemCount;
        return true;
    }

    public void Read(Packet p)
    {
        id = p.ReadInt32();
        key = p.ReadText();
        count = p.ReadInt32();
        p.Read(takeableValue);
    }

    public void Write(Packet p) => p.Write(id).Write(key).Write(count).Write(takeableValue);
}
