namespace Strivora.Game.DailyLogin;

/// <summary>The parts that every day of the calendar is drawn with.</summary>
internal sealed class DayCard
{
    public required Label dayInfo;
    public required Image icon;

    /// <summary>The reward's amount or name.</summary>
    public required Label nameInfo;

    /// <summary>The coloured ground behind the icon.</summary>
    public required Graphic window;

    /// <summary>Marks today.</summary>
    public required Node takeNow;

    /// <summary>Marks a day that has been taken.</summary>
    public required Node passObject;

    /// <summary>Covers every day but today.</summary>
    public required Node deactive;
}
