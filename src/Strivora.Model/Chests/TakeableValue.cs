using Strivora.Core.Serialization;

namespace Strivora.Model.Chests;

/// <summary>A counter that refills by a fixed amount for each whole period, up to a cap.</summary>
public sealed class TakeableValue : IPacketFormatter
{
    /// <summary>When the running period began.</summary>
    public DateTime lastTakeTime;

    // The terms are the owner's to set; they do not travel.
    public int maxValue;
    public int periotMin;
    public int incrementValue;

    public TakeableValue()
    {
    }

    public TakeableValue(int maxValue, int incrementValue, int periotMin)
    {
        this.maxValue = maxValue;
        this.incrementValue = incrementValue;
        this.periotMin = periotMin;
    }

    /// <summary>The amount that can be taken.</summary>
    public int Value { get; set; }

    /// <summary>The time to the next refill; negative once one is due.</summary>
    public TimeSpan RemainingTime(DateTime now) => lastTakeTime.AddMinutes(periotMin) - now;

    /// <summary>Adds the periods that are over. The rest of the last carries on, also at the cap.</summary>
    public void Refresh(DateTime now)
    {
        var minutes = (float)(now - lastTakeTime).TotalMinutes;
        if (periotMin <= 0 || minutes < periotMin)
            return;

        var factor = minutes / periotMin;
        var whole = (long)factor;
        Value = (int)Math.Min(Value + whole * incrementValue, maxValue);
        lastTakeTime = now.AddMinutes(-(factor - whole) * periotMin);
    }

    /// <summary>Takes as much of the wanted amount as there is, and returns it.</summary>
    public int TakeValue(int wantedValue, DateTime now)
    {
        Refresh(now);
        var taken = Math.Min(wantedValue, Value);
        Value -= taken;
        return taken;
    }

    public void Read(Packet p)
    {
        Value = p.ReadInt32();
        lastTakeTime = p.ReadDateTime();
    }

    public void Write(Packet p) => p.Write(Value).Write(lastTakeTime);
}
