using Strivora.Game.Theme.Shapes;

namespace Strivora.Game.Theme;

/// <summary>The kit that every page is put together from. This part holds the containers and the pictures.</summary>
internal static partial class Kit
{
    private const float ScrollBarWidth = 8;

    /// <summary>A rectangle whose children place themselves, with <c>At</c>, <c>Fill</c> or <c>Along</c>.</summary>
    public static Node Stack(params IEnumerable<Node> children)
    {
        var node = new Node("Stack");
        _ = node.Rect;
        return node.Add(children);
    }

    public static Node Row(float gap, params IEnumerable<Node> children) =>
        Stack(children).Named("Row").With(new RowLayout { Spacing = gap });

    public static Node Column(float gap, params IEnumerable<Node> children) =>
        Stack(children).Named("Column").With(new ColumnLayout { Spacing = gap });

    /// <summary>Cells of one size, centred; with 0 columns, as many in a row as fit.</summary>
    public static Node Grid(float cellWidth, float cellHeight, int columns = 0, float gap = Metrics.Gap) =>
        Stack().Named("Grid").With(new GridLayout
        {
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(gap),
            Columns = columns,
            Alignment = Alignment.Top,
        });

    /// <summary>Takes up what is left of a row or column.</summary>
    public static Node Space() => Stack().Named("Space").Grow();

    /// <summary>Shows a column or grid through a window that scrolls by wheel and drag, with a thin bar beside it.</summary>
    public static ScrollView Scroll(Node content)
    {
        var bar = ThinBar(Axis.Vertical).Along(Alignment.Right, ScrollBarWidth, margin: 2);
        content.Along(Alignment.Top, 0).GetOrAttach<SizeFitter>().FitsHeight = true;
        return Stack(Stack(content).Fill(0, 0, ScrollBarWidth + 6, 0), bar).Named("Scroll").With(new TouchArea())
            .Attach(new ScrollView { Content = content, ScrollBar = bar });
    }

    /// <summary>Shows a row through a window that scrolls sideways by wheel and drag.</summary>
    /// <param name="content">The row.</param>
    /// <param name="barMargin">Adds a thin bar along the bottom, so far from the edges.</param>
    public static ScrollView ScrollSideways(Node content, float? barMargin = null)
    {
        content.Along(Alignment.Left, 0).GetOrAttach<SizeFitter>().FitsWidth = true;
        var node = Stack(Stack(content).Fill()).Named("Scroll").With(new TouchArea());
        var bar = barMargin is { } margin
            ? ThinBar(Axis.Horizontal).Along(Alignment.Bottom, ScrollBarWidth, margin)
            : null;
        if (bar is not null)
            node.AddChild(bar);
        return node.Attach(new ScrollView { Content = content, Axis = Axis.Horizontal, ScrollBar = bar });
    }

    /// <summary>A packaged sprite in its own proportions; with no key, an empty place for one.</summary>
    public static Image Picture(string? key = null) => Stack().Named(key ?? "Picture")
        .Attach(new Image(key is null ? null : Resources.Load<Sprite>(key)) { TakesTouches = false });

    public static Image Icon(string name, float size = 40) => Picture("Icons/" + name).Named(name).Size(size);

    /// <summary>A round, outlined portrait. Set the picture's sprite; the node is the whole of it.</summary>
    public static Node Avatar(float size, out Image picture)
    {
        picture = Picture().Fill();
        var window = Stack(picture).Fill().With(new Mask { CornerRadius = size / 2 });
        var rim = Stack().Fill().On(new PlateShape(Color.Clear, PlateShape.Round, Metrics.Outline));
        return Stack(window, rim).Named("Avatar").Size(size).OnPill(Palette.Highlight);
    }

    /// <summary>Slowly turning light, to lie behind a reward.</summary>
    public static Node Rays(float size, Color color) => Stack(
        Icon("glow", size * 0.8f).Tinted(color.SetAlpha(0.8f)).At(Alignment.Center),
        Icon("rays", size).Tinted(color.SetAlpha(0.4f)).At(Alignment.Center).Spinning()).Named("Rays").Size(size);

    /// <summary>A thin line across a column.</summary>
    public static Node Rule() =>
        Stack().Height(2).With(new SolidGraphic { TakesTouches = false }.Tinted(Palette.White.SetAlpha(0.12f)));

    private static ScrollBar ThinBar(Axis axis)
    {
        var handle = Stack().With(new SolidGraphic { CornerRadius = ScrollBarWidth / 2 }.Tinted(Palette.Quiet)).Fill();
        return Stack(handle).OnPill(Palette.Shadow).Attach(new ScrollBar { Axis = axis, Handle = handle });
    }
}
