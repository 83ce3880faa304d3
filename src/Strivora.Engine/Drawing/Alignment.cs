namespace Strivora.Engine.Drawing;

/// <summary>Where content sits in a box that is larger than it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    private const int PerRow = 3;

    /// <summary>The share of the spare room that lies left of the content (x) and above it (y).</summary>
    public static Vector2 Shares(this Alignment alignment) =>
        new Vector2((int)alignment % PerRow, (int)alignment / PerRow) / 2;
}
