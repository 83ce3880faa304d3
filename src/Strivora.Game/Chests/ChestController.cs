/*
 * Builds the home page's chest slots from the chest manager's lists and finds them again by chest
 * id. The first Open calls CreateSlots, and ChestManager calls it again through instance after a
 * sync, so slots are rebuilt whole rather than matched to the new lists. Between syncs the manager
 * reports single changes by id, and an id with no slot is passed over.
 */
using Strivora.Game.Session;
using Strivora.Model.Chests;
using Strivora.Toolkit.Particles;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Chests;

/// <summary>The chests on the home page: a bar for each collect chest, and the timer slots.</summary>
internal sealed class ChestController : Widget
{
    public readonly List<CollectChestSlot> collectChestSlots = [];
    public readonly List<TimerChestSlot> timerChestSlots = [];
    public required Node collectParent;
    public required Node timerParent;
    public required Func<CollectChestSlot> buildCollectSlot;
    public required Func<TimerChestSlot> buildTimerSlot;

    /// <summary>
    /// Set in CreateSlots, not in Open, so slots that a sync has built are not built a second time
    /// when the page opens.
    /// </summary>
    private bool isCreate;

    /// <summary>None outside the menu.</summary>
    public static ChestController? instance { get => field.OrNull(); private set; }

    public override void Open()
    {
        base.Open();
        if (isCreate)
            return;

        CreateSlots();

        // Icons that are waiting to fly have somewhere to land now.
        ParticleController.m?.Play();
    }

    /// <summary>Builds the slots for the manager's chests, in place of any earlier ones.</summary>
    public void CreateSlots()
    {
        isCreate = true;
        collectParent.DestroyChildren();
        timerParent.DestroyChildren();
        collectChestSlots.Clear();
        timerChestSlots.Clear();

        var chests = MainUser.Instance.chestManager;
        foreach (var (i, chest) in chests.collectChests.Index())
        {
            var slot = buildCollectSlot().Named($"collectchest{i}");
            collectParent.AddChild(slot.Node);
            collectChestSlots.Add(slot);
            slot.Open(chest);
        }

        // The slot count comes from the tables, not from the chests held: with 4 slots and 2
        // chests, slots 0 and 1 are filled, and 2 and 3 are set empty.
        for (var i = 0; i < chests.chestFixedValues.timerChestSlotCount; i++)
        {
            var slot = buildTimerSlot().Named($"timerchest{i}");
            timerParent.AddChild(slot.Node);
            timerChestSlots.Add(slot);
            if (i < chests.timerChests.Count)
                slot.SetFull(chests.timerChests[i]);
            else
                slot.SetEmpty();
        }
    }

    public CollectChestSlot? GetTutorialChest() =>
        collectChestSlots.Find(slot => slot.chest?.chestSchema.key == ChestKeys.Tutorial);

    public void UpdateTimerChest(int chestID) => TimerSlotOf(chestID)?.Open();

    public void SetEmptyChest(int chestID) => TimerSlotOf(chestID)?.SetEmpty();

    public void UpdateCollectChest(int chestID) => CollectSlotOf(chestID)?.UpdateCost();

    public void RemoveCollectChest(int chestID)
    {
        if (CollectSlotOf(chestID) is not { } slot)
            return;

        // Off the list first, or later lookups by id would still find a slot whose node is
        // destroyed.
        collectChestSlots.Remove(slot);
        slot.Node.Destroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    private TimerChestSlot? TimerSlotOf(int chestID) => timerChestSlots.Find(slot => slot.chest?.id == chestID);

    private CollectChestSlot? CollectSlotOf(int chestID) => collectChestSlots.Find(slot => slot.chest?.id == chestID);
}
