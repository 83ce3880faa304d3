using Strivora.Core.Serialization;
using Strivora.Model.Chests;
using Strivora.Model.Wire;

namespace Strivora.Game.Chests;

/// <summary>A chest that fills with stars or medals, and opens whenever it holds enough of them.</summary>
internal sealed class CollectChestClient(CollectChestInfo record) : ChestBase(record.id)
{
    public readonly CollectChestSchema chestSchema = GameData.Tables.Chests.Collect[record.key];

    /// <summary>Takes the server's word for this chest, in place.</summary>
    public CollectChestClient Follow(CollectChestInfo fresh)
    {
        new Packet().Write(fresh).Read(record);
        return this;
    }

    /// <summary>The items collected.</summary>
    public int count
    {
        get => record.count;
        set => record.count = value;
    }

    /// <summary>The items that can still be collected, refilled up to now.</summary>
    public TakeableValue takeableValue => record.Allowance(chestSchema, Now);

    public TimeSpan TimeToRefill => takeableValue.RemainingTime(Now);

    public override ChestSchema ChestSchema => chestSchema;

    public override bool IsDone => record.IsDone(chestSchema);

    public override void Open(Action<ChestResult?> callback)
    {
        if (IsDone)
            AskToOpen(
                ChestWire.Requests.OpenCollectChest,
                result => callback(record.TryOpen(chestSchema) ? result : null),
                Refuse);
        else
            Refuse();

        void Refuse() => callback(null);
    }
}
