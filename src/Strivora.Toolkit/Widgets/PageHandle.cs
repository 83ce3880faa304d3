namespace Strivora.Toolkit.Widgets;

/// <summary>
/// A page of a scene, in the scene's list of pages. Each build of the scene gives the handle the page that its layout
/// handed back; code opens the page through the handle, so that the compiler checks the name and its references can be
/// found. Underneath, the page is looked up by its path, which the handle reads from the tree that was built.
/// </summary>
/// <typeparam name="T">The page's widget, or the component on the page that its callers need.</typeparam>
public sealed class PageHandle<T> : IPageHandle
    where T : class
{
    // What a restart or another test built before is forgotten with the rest of the static state.
    private readonly Global<(Node? Page, string? Path)> built = new(() => (null, null));

    private Node? Current => built.Value.Page;

    /// <summary>The names of the widgets from the scene's root down to the page, or "" before any build.</summary>
    public string Path => built.Value.Path ?? PathOf(Current);

    /// <summary>The page, or its component, while its scene is loaded.</summary>
    public T? Find() => Current is null ? null : Widget.GetWidget<T>(Path);

    /// <summary>The page's widget itself.</summary>
    public Widget? Widget => Current is null ? null : Widget.GetWidget(Path);

    public bool IsInScene => Find() is not null;

    /// <summary>Takes the page of a new build of the scene, and gives back its node for the scene's tree.</summary>
    public Node Take(Page<T> page)
    {
        built.Value = (page.Node, null);
        return page.Node;
    }

    public void Open() => Widget?.Open();

    public void Close() => Widget?.Close();

    // The path is kept once the page hangs in a live tree: the tree of a scene does not change while it is loaded.
    private string PathOf(Node? node)
    {
        if (node is null)
            return "";

        List<string> names = [];
        Widget? top = null;
        for (var step = node; step is not null; step = step.Parent)
        {
            if (step.Find<Widget>() is not { } widget)
                continue;

            names.Add(widget.widgetName);
            top = widget;
        }

        names.Reverse();
        var found = string.Join('/', names);
        if (top is not null && Widget.rootWidgets.Contains(top))
            built.Value = (node, found);
        return found;
    }
}
