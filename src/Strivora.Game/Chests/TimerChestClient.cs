using Strivora.Core.Serialization;
using Strivora.Model.Chests;
using Strivora.Model.Wire;

namespace Strivora.Game.Chests;

/// <summary>A chest won in a match. It opens for free once its timer has run out, and for diamonds before.</summary>
internal sealed class TimerChestClient(TimerChestInfo record) : ChestBase(record.id)
{
    public readonly TimerChestSchema chestSchema = GameData.Tables.Chests.Timer[record.key];

    public DateTime finishTime => record.finishTime;

    /// <summary>The timer was started. It stays set after the timer has run out.</summary>
    public bool isActiveTimer => record.isActiveTimer;

    /// <summary>Negative once the timer has run out.</summary>
    public TimeSpan RemainingTime => finishTime - Now;

    /// <summary>
    /// The whole seconds left, as every countdown of the chest shows them: the slot and the details agree to the second.
    /// </summary>
    public int SecondsLeft => (int)Math.Max(0, Math.Floor(RemainingTime.TotalSeconds));

    public override ChestSchema ChestSchema => chestSchema;

    public override bool IsDone => record.IsDone(Now);

    /// <summary>Takes the server's word for this chest, in place.</summary>
    public TimerChestClient Follow(TimerChestInfo fresh)
    {
        new Packet().Write(fresh).Read(record);
        return this;
    }

    /// <summary>The price of opening the chest now; 0 when it is done.</summary>
    public int GetDiamondCost() => record.OpenNowPrice(GameData.Tables.Chests, Now);

    /// <summary>Asks the server to start the timer. The callback runs once, and tells whether it was started.</summary>
    public void BeginTimer(Action<bool> callback)
    {
        if (isActiveTimer)
        {
            callback(false);
            return;
        }

        Ask(
            ChestWire.Requests.BeginTimerChest,
            reply =>
            {
                record.isActiveTimer = true;
                record.finishTime = reply.ReadDateTime();
                callback(true);
            },
            () => callback(false));
    }

    public override void Open(Action<ChestResult?> callback)
    {
        if (!PayForTime(out var paid))
        {
            callback(null);
            return;
        }

        AskToOpen(ChestWire.Requests.OpenTimerChest, result => OnOpened(result, paid, callback), () =>
        {
            User.account.diamond += paid;
            callback(null);
        });
    }

    // The server prices an early opening by its own clock and says nothing of the totals: they are asked for again.
    private static void OnOpened(ChestResult result, int paid, Action<ChestResult?> callback)
    {
        callback(result);
        if (paid > 0)
            User.mainView.Resync();
    }

    private bool PayForTime(out int price)
    {
        price = GetDiamondCost();
        if (!User.treasureManager.IsDiamondEnough(price))
            return false;

        User.account.diamond -= price;
        return true;
    }
}
