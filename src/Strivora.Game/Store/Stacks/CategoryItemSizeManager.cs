namespace Strivora.Game.Store.Stacks;

/// <summary>Stands a stack's items in columns of two, and makes the stack as wide as they need.</summary>
internal sealed class CategoryItemSizeManager : Component
{
    private const float ColumnWidth = 300;
    private const float FrameWidth = 100;
    private const int ItemsInColumn = 2;

    public required Node contentRect;

    public void ReSize(int itemCount)
    {
        var columns = (itemCount + ItemsInColumn - 1) / ItemsInColumn;
        Node.Rect.Width = (ColumnWidth * columns) + FrameWidth;
        for (var i = 0; i < itemCount; i++)
        {
            var (column, row) = Math.DivRem(i, ItemsInColumn);

            // An item that is alone in the last column takes all of it.
            var rows = Math.Min(ItemsInColumn, itemCount - (column * ItemsInColumn));
            var rect = contentRect.Children[i].Fill(Metrics.Gap / 2).Rect;
            rect.AnchorMin = new Vector2((float)column / columns, 1 - ((row + 1f) / rows));
            rect.AnchorMax = new Vector2((column + 1f) / columns, 1 - ((float)row / rows));
        }
    }
}
