namespace Strivora.Game.Theme;

/// <summary>The measures that all pages share, in units of the 1280 x 720 canvas.</summary>
internal static class Metrics
{
    public const float Margin = 20;
    public const float Gap = 10;
    public const float Outline = 3;
    public const float Corner = 18;
    public const float SmallCorner = 12;

    /// <summary>How far a shape's shadow lies below it.</summary>
    public const float Drop = 4;

    public const float ButtonHeight = 64;

    /// <summary>The strip at the top of a page that holds its back button, its title and the counters.</summary>
    public const float HeaderHeight = 88;

    public const float SmallestText = 14;
}
