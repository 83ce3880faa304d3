using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Fitting;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Theme;

internal static partial class Kit
{
    /// <summary>The widget group of the full pages, of which one is open at a time.</summary>
    public const int PageGroup = 0;

    // The gold and diamond counters lie over the right end of a page's header.
    private const float CountersWidth = 360;
    private const float DialogHeaderHeight = 68;

    /// <summary>The root of a scene's widgets, on a canvas of its own. It is always there.</summary>
    public static Node Root(string name, int sortOrder, params IEnumerable<Node> children) =>
        Stack(children).Named(name).With(new Canvas { SortOrder = sortOrder })
            .AsWidget(name, new Widget { alwaysVisible = true, openOnStart = true });

    /// <summary>A widget that only groups others: a step in their path.</summary>
    public static Node Folder(string name, params IEnumerable<Node> children) =>
        Stack(children).Named(name).Fill().AsWidget(name, new Widget { alwaysVisible = true, openOnStart = true });

    /// <summary>A widget that covers the screen with a backdrop, over which its content eases in.</summary>
    public static Node FullScreen(string name, Widget widget, Shape backdrop, params IEnumerable<Node> content) =>
        FullScreen(name, widget, backdrop, [], content);

    /// <param name="ahead">
    /// The backdrops of the pages that it leads to, made in the background while it shows, so that each of them opens
    /// without a wait.
    /// </param>
    public static Node FullScreen(
        string name, Widget widget, Shape backdrop, Shape[] ahead, params IEnumerable<Node> content)
    {
        var body = Stack(content).Named("SafeArea").Fill().With(new UISafeArea());
        var screen = Stack(body).Named(name).Fill().On(backdrop, out var graphic);
        graphic.Ahead = ahead;
        return screen.AsWidget(name, widget).Entering(Entrance.Rise, body, fadesOut: false);
    }

    /// <summary>
    /// A page of the menu: back button, title, and the content below them. Opening it closes the page before, and its
    /// back button steps the history unless it is given something else to do.
    /// </summary>
    public static Node Page(
        string name, Node title, Widget widget, Node content, Shape? backdrop = null, Action? back = null)
    {
        (widget.groupID, widget.saveToHistory) = (PageGroup, true);
        content.Fill(Metrics.Margin, Metrics.HeaderHeight + Metrics.Gap, Metrics.Margin, Metrics.Margin);
        return FullScreen(name, widget, backdrop ?? BackdropShape.Blue, content, Header(title, back));
    }

    /// <summary>Keeps a page's content at its size on the smallest canvas, in the middle of any larger one.</summary>
    public static Node Centered(Node content) => Stack(content.Size(1240, 598).At(Alignment.Center));

    /// <summary>The strip at the top of a page.</summary>
    public static Node Header(Node title, Action? back = null)
    {
        var history = new ButtonBack { openOnStart = true };
        return Row(Metrics.Margin, BackButton(back ?? history.Back).AsWidget("back", history), title).Named("Header")
            .Pad(new Padding(Metrics.Margin, 0, CountersWidth, 0)).Along(Alignment.Top, Metrics.HeaderHeight);
    }

    /// <summary>
    /// A box in the middle of a dimmed screen, as high as its content needs. With something to do on closing it has
    /// a close button, which the back key presses.
    /// </summary>
    public static Node Dialog(
        string name, Label title, Widget widget, Node content, Action? close, float width = 620, Color? color = null)
    {
        var header = Stack(title.Fill(80, 0, 80, ButtonShape.Lip(DialogHeaderHeight)))
            .Height(DialogHeaderHeight).On(new ButtonShape(color ?? Palette.Blue));
        if (close is not null)
            header.AddChild(CloseButton(close).At(Alignment.Right, 10, -3));

        var box = Column(0, header, Column(0, content).Pad(Metrics.Margin + 4)).Named("Box").OnPanel()
            .Width(width).At(Alignment.Center);
        var overlay = Overlay(name, widget, box);
        overlay.Get<DialogFrame>().title = header;
        return overlay;
    }

    /// <summary>Anything that pops up over a dimmed screen, which then takes neither clicks nor the back key.</summary>
    public static Node Overlay(string name, Widget widget, Node content)
    {
        var veil = Veil().Add(content);
        return Stack(veil).Named(name).Fill().AsWidget(name, widget).Entering(Entrance.Pop, veil, content)
            .With(new DialogFrame { box = content });
    }

    public static Node Veil() =>
        Stack().Named("Veil").Fill().With(new SolidGraphic { Color = Palette.Veil }, new BackKeyGuard());

    /// <summary>A panel with a coloured head, such as a team's table or a group of settings.</summary>
    public static Node Section(Node head, Color color, Node content, float headHeight = 56) =>
        Column(
            0,
            Row(Metrics.Gap, head).Pad(new Padding(Metrics.Margin, 0, Metrics.Margin, ButtonShape.Lip(headHeight)))
                .Height(headHeight).On(new ButtonShape(color)),
            Column(0, content.Grow()).Pad(12).Grow())
        .Named("Section").OnPanel(Palette.DeepPanel);

    /// <summary>A line of a list: its cells from left to right on a plate.</summary>
    public static Node ListRow(out ShapeGraphic plate, params IEnumerable<Node> cells) =>
        Row(12, cells).Named("ListRow").Pad(14, 0).Height(68).On(new PlateShape(Palette.Panel), out plate);

    /// <summary>
    /// An upright card: art in a lit window above, and a column of texts, bars or buttons below. The window takes
    /// the colour of its graphic.
    /// </summary>
    public static Node Card(Node art, Color color, out Graphic window, params IEnumerable<Node> lines)
    {
        var frame = Stack().Grow();
        window = frame.Attach(new ShapeGraphic(new PlateShape(Palette.White)) { Color = color });
        frame.Add(Stack().Fill().On(new HaloShape()), art);
        return Column(6, frame, Column(4, lines).Pad(new Padding(8, 0, 8, 6))).Named("Card").Pad(7)
            .OnPanel(Palette.DeepPanel);
    }
}
