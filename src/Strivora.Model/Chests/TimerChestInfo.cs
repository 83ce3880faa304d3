using Strivora.Core.Serialization;

namespace Strivora.Model.Chests;

/// <summary>A chest in one of the home page's timer slots.</summary>
public sealed class TimerChestInfo : IPacketFormatter
{
    public int id;

    /// <summary>Names the chest's row of "TimerChests".</summary>
    public string key = "";
    public DateTime finishTime;

    /// <summary>The timer was started. It stays set after the timer has run out.</summary>
    public bool isActiveTimer;

    public bool IsDone(DateTime now) => isActiveTimer && finishTime < now;

    /// <summary>Starts the timer, unless it was started before.</summary>
    public bool TryBegin(TimerChestSchema schema, DateTime now)
    {
        if (isActiveTimer)
            return false;

        isActiveTimer = true;
        finishTime = now.AddMinutes(schema.standbyMinute);
        return true;
    }

    /// <summary>The diamonds that open the chest now: the rest of its wait, or all of it when not started.</summary>
    public int OpenNowPrice(ChestTables chests, DateTime now) => isActiveTimer
        ? chests.FixedValues.OpenNowPrice(finishTime - now)
        : chests.FixedValues.BonusPrice(chests.Timer[key]);

    public void Read(Packet p)
    {
        id = p.ReadInt32();
        key = p.ReadText();
        finishTime = p.ReadDateTime();
        isActiveTimer = p.ReadBool();
    }

    public void Write(Packet p) => p.Write(id).Write(key).Write(finishTime).Write(isActiveTimer);
}
