namespace Strivora.Toolkit.Controls;

/// <summary>How wide, or how high, the cells of a <see cref="SmartTable"/> are.</summary>
public sealed class CellSizeConfig
{
    public CellSizeType type = CellSizeType.Cell;
    public Node? reference;
    public float size;

    /// <summary>What a cell has beyond its element.</summary>
    public float space;

    /// <summary>Resizes the elements to the size given or referred to.</summary>
    public bool fitElement;

    /// <summary>The size of the largest element in the last layout.</summary>
    public float maxChildSize;

    public bool IsFitElemet => fitElement && type != CellSizeType.Cell;

    internal float ElementSize(Axis axis) => type switch
    {
        CellSizeType.Custom => size,
        CellSizeType.Cell => maxChildSize,
        _ => reference.OrNull()?.Rect.Size.On(axis) ?? 0,
    };
}
