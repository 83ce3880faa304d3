namespace Strivora.Game.Match.Visuals;

/// <summary>
/// The sorting orders of the match's world, from the ground up. Bodies gain one for each unit of height.
/// </summary>
internal static class DrawOrder
{
    public const int Floor = 0;
    public const int Stands = 1;
    public const int Lines = 2;
    public const int Shadows = 3;

    /// <summary>Rings, arrows and guides on the ground.</summary>
    public const int Marks = 4;

    public const int Trails = 5;
    public const int Players = 10;
    public const int Ball = 11;
    public const int Goals = 30;
    public const int Sparks = 40;
}
