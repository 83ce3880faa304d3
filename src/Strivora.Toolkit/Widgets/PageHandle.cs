namespace Strivora.Toolkit.Widgets;

/// <summary>
/// A page of a scene, held by the scene's list of pages. Code opens a page through its handle, so that the compiler
/// checks the name and its references can be found; the path is looked up underneath.
/// </summary>
/// <typeparam name="T">The page's widget, or the component on the page that its callers need.</typeparam>
/// <param name="path">Its path from the scene's root, such as "pages/shop".</param>
public sealed class PageHandle<T>(string path) : IPageHandle
    where T : class
{
    public string Path => path;

    /// <summary>The page, or its component, while its scene is loaded.</summary>
    public T? Find() => Widget.GetWidget<T>(path);

    /// <summary>The page's widget itself.</summary>
    public Widget? Widget => Widget.GetWidget(path);

    public bool IsInScene => Find() is not null;

    public void Open() => Widget?.Open();

    public void Close() => Widget?.Close();
}
