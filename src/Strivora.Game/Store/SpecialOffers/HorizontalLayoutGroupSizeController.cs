namespace Strivora.Game.Store.SpecialOffers;

/// <summary>Fits a rectangle to a row that lies somewhere inside it.</summary>
internal static class HorizontalLayoutGroupSizeController
{
    public static void CalculateSize(LayoutRect targetObject, RowLayout layout)
    {
        var children = layout.Node.Children;
        targetObject.Width = children.Sum(child => child.Rect.Width) + (layout.Spacing * (children.Count - 1))
            + layout.Padding.Left + layout.Padding.Right;
    }
}
