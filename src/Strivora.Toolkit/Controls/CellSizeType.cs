namespace Strivora.Toolkit.Controls;

/// <summary>Where the size of a table's elements comes from.</summary>
public enum CellSizeType
{
    /// <summary>A given number.</summary>
    Custom,

    /// <summary>The largest element.</summary>
    Cell,

    /// <summary>Another rectangle.</summary>
    Reference,
}
