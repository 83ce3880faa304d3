namespace Strivora.Toolkit.Controls;

/// <summary>
/// A grid or a carousel: lays the children of its content out in cells, moves them on a spring, and can snap to the
/// element nearest its centre and shrink the others by their distance from it.
/// </summary>
public partial class SmartTable : Component
{
    private const float VanishingDistance = 500;
    private const float ScaleBeyondVanishing = 1 - 0.99f;

    private static readonly Vector2[] aligmentMap =
        [new(-1, 1), new(0, 1), new(1, 1), new(-1, 0), new(0, 0), new(1, 0), new(-1, -1), new(0, -1), new(1, -1)];

    private static readonly Vector2[] startCornerMap = [new(1, -1), new(-1, -1), new(1, 1), new(-1, 1)];

    /// <summary>The moving container of the elements. It, they and the view have their pivots in the middle.</summary>
    public required Node content;

    /// <summary>The window through which the content shows.</summary>
    public required Node view;

    public Node? center;

    /// <summary>From 0 to 1: how much elements shrink away from the centre.</summary>
    public float scaleFactor;

    /// <summary>Cells in a row.</summary>
    public int columnLength = 1;

    public int currentElementIndex;
    public ChildAlignment childAlignment;
    public StartCorner startCorner;
    public bool ignoreDisableElements;

    /// <summary>As of the last layout, the first of which comes at the end of the table's first frame.</summary>
    public List<Node> elements = [];

    public Action<Node>? onChangeCenterElement;
    public CellSizeConfig cellWidthConfig = new();
    public CellSizeConfig cellHeightConfig = new();

    public enum ChildAlignment
    {
        UpperLeft,
        UpperCenter,
        UpperRight,
        MiddleLeft,
        MiddleCenter,
        MiddleRight,
        LowerLeft,
        LowerCenter,
        LowerRight,
        CenterOnElement,
    }

    public enum StartCorner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    /// <summary>The point of reference for centring and scaling.</summary>
    public Node Center => center ?? view;

    public Node CurrentElement => elements[currentElementIndex];

    public float ElementWidth => cellWidthConfig.ElementSize(Axis.Horizontal);

    public float ElementHeight => cellHeightConfig.ElementSize(Axis.Vertical);

    public float CellWidth => ElementWidth + cellWidthConfig.space;

    public float CellHeight => ElementHeight + cellHeightConfig.space;

    public float TableWidth => CellWidth * columnLength;

    public float TableHeight => CellHeight * MathF.Ceiling((float)elements.Count / columnLength);

    private Vector2 CellSize => new(CellWidth, CellHeight);

    private Vector2 TableSize => new(TableWidth, TableHeight);

    private bool Snaps => childAlignment == ChildAlignment.CenterOnElement;

    /// <summary>Takes the content's children as the elements and lays them out.</summary>
    public void Reposition()
    {
        elements = [.. content.Children.Where(child => child.Active || !ignoreDisableElements)];
        var largest = elements.Aggregate(Vector2.Zero, (size, element) => Vector2.Max(size, element.Rect.Size));
        cellWidthConfig.maxChildSize = largest.X;
        cellHeightConfig.maxChildSize = largest.Y;
        content.Rect.Size = TableSize;

        for (var i = 0; i < elements.Count; i++)
        {
            if (cellWidthConfig.IsFitElemet)
                elements[i].Rect.Width = ElementWidth;
            if (cellHeightConfig.IsFitElemet)
                elements[i].Rect.Height = ElementHeight;
            elements[i].LocalPosition = CalculateElementPos(i);
        }

        if (Snaps)
        {
            CenterOnElement(FindCenterElement(0, 0));
        }
        else
        {
            targetPos = aligmentMap[(int)childAlignment] * (view.Rect.Size - TableSize) / 2;
            content.LocalPosition = new Vector3(targetPos, content.LocalPosition.Z);
        }

        CalculateScale();
    }

    /// <summary>Appends a copy of a template and places that alone.</summary>
    public Node AddElement(Node template)
    {
        var element = template.Copy(content);
        elements.Add(element);
        element.LocalPosition = CalculateElementPos(elements.Count - 1);
        UpdateElementScale(elements.Count - 1);
        return element;
    }

    public void RemoveElement(Node element) => RemoveElement(GetElementIndexOf(element));

    public void RemoveElement(int index)
    {
        if (!HasElement(index))
            return;

        elements[index].DestroyNow();
        Reposition();
        if (currentElementIndex >= elements.Count)
            CenterOnLastElement();
    }

    /// <summary>-1 for a node that is no element.</summary>
    public int GetElementIndexOf(Node element) => elements.IndexOf(element);

    public void Clear()
    {
        foreach (var element in elements)
            element.DestroyNow();
        Reposition();
    }

    /// <summary>Sends the spring to an element, and announces it unless it is the current one already.</summary>
    public void CenterOnElement(int index)
    {
        if (!HasElement(index))
            return;

        targetPos = -elements[index].LocalPosition.AsVector2();
        if (index == currentElementIndex)
            return;

        currentElementIndex = index;
        onChangeCenterElement?.Invoke(elements[index]);
    }

    public void CenterOnElement(Node element) => CenterOnElement(GetElementIndexOf(element));

    public void CenterOnFirstElement() => CenterOnElement(0);

    public void CenterOnLastElement() => CenterOnElement(elements.Count - 1);

    public void CenterOnNextElement() => CenterOnElement(Math.Min(currentElementIndex + 1, elements.Count - 1));

    public void CenterOnPreviousElement() => CenterOnElement(Math.Max(currentElementIndex - 1, 0));

    /// <summary>The index of the first element that lies nearest to an offset from the centre; 0 without any.</summary>
    public int FindCenterElement(float offsetX, float offsetY) =>
        Enumerable.Range(0, elements.Count)
            .DefaultIfEmpty()
            .MinBy(i => HasElement(i) ? Vector2.Distance(OffsetFromCenter(i), new Vector2(offsetX, offsetY)) : 0);

    /// <summary>The middle of an element's cell, relative to the middle of the content.</summary>
    public Vector3 CalculateElementPos(int index)
    {
        var (row, column) = Math.DivRem(index, columnLength);
        var fromMiddle = CellSize * new Vector2(column, row) - (TableSize - CellSize) / 2;
        return new Vector3(startCornerMap[(int)startCorner] * fromMiddle, 0);
    }

    public void UpdateElementScale(int index)
    {
        var shrinking = OffsetFromCenter(index).Length() / VanishingDistance * scaleFactor;
        elements[index].LocalScale = new Vector3(shrinking > 1 ? ScaleBeyondVanishing : 1 - shrinking);
    }

    public void CalculateScale()
    {
        for (var i = 0; i < elements.Count; i++)
            UpdateElementScale(i);
    }

    protected override void OnStart() => StartRoutine(LayOutAtEndOfFrame());

    private IEnumerator<Wait> LayOutAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Reposition();
    }

    private bool HasElement(int index) => index >= 0 && index < elements.Count;

    private Vector2 OffsetFromCenter(int index) => Center.ToLocal(elements[index].Position).AsVector2();
}
