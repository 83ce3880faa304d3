namespace Strivora.Core.Tools;

/// <summary>Time factors and percentages.</summary>
public static class Calculations
{
    public const float hourToMiliseconds = 3600000;
    public const float MinuteToMiliseconds = 60000;
    public const float secondToMiliseconds = 1000;

    /// <summary>So many percent of the value, truncated toward zero.</summary>
    public static int PercentToValue(int value, double percent) => (int)PercentToValueBase(value, percent);

    public static float PercentToValue(float value, double percent) => (float)PercentToValueBase(value, percent);

    private static double PercentToValueBase(double value, double percent) => value * percent / 100;
}
