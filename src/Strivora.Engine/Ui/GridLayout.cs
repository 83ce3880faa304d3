/*
 * Places each slot by its index, one axis at a time, with the same column count behind both the
 * measured and the arranged size.
 */
namespace Strivora.Engine.Ui;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    private const float Tolerance = 0.01f;

    public required Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    /// <summary>The cells in a row; with 0, as many as fit.</summary>
    public int Columns { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// The last cell has no spacing after it, so one is added to the room: 320 wide with cells of
    /// 100 and spacing 10 gives 330 / 110 = 3.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + Tolerance) / Pitch.X));

    internal override void Arrange(Axis axis)
    {
        var columns = ColumnCount;
        var start = AlignedStart(axis, Extent(axis, columns));
        for (var i = 0; i < Slots.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Slots[i].Place(axis, start + cell * Pitch.On(axis), CellSize.On(axis));
        }
    }

    /// <summary>
    /// Without a fixed column count, the width asked for is that of all children in one row.
    /// </summary>
    private protected override float Measure(Axis axis) =>
        Extent(axis, axis == Axis.Horizontal && Columns == 0 ? Slots.Count : ColumnCount);

    private float Extent(Axis axis, int columns)
    {
        // Rows round up: 7 slots in 3 columns take (7 + 2) / 3 = 3.
        var cells = axis == Axis.Horizontal ? Math.Min(columns, Slots.Count) : (Slots.Count + columns - 1) / columns;
        return MathF.Max(0, cells * Pitch.On(axis) - Spacing.On(axis));
    }
}
