namespace Strivora.Model.Chests;

/// <summary>A row of "TimerChests": a chest won in a match, which opens after a wait.</summary>
public sealed class TimerChestSchema : ChestSchema
{
    public int standbyMinute;

    /// <summary>The chest's weight in the draw after a match.</summary>
    public int takePossibilityValue;
}
