namespace Strivora.Toolkit.Widgets;

/// <summary>
/// A page as its layout hands it back: the node that carries its widget, with the widget or component that its callers
/// use. A scene's <see cref="PageHandle{T}"/> takes only a page of its own kind, so a page given to the wrong handle is
/// a compile error.
/// </summary>
/// <typeparam name="T">The page's widget, or the component on its node that its callers need.</typeparam>
public readonly record struct Page<T>(Node Node)
    where T : class
{
    public static implicit operator Node(Page<T> page) => page.Node;
}
