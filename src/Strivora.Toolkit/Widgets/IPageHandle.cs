namespace Strivora.Toolkit.Widgets;

/// <summary>A <see cref="PageHandle{T}"/> of any kind, as a scene's list holds it.</summary>
public interface IPageHandle
{
    string Path { get; }

    /// <summary>Whether the loaded scene has the page, with the widget or component that the handle names.</summary>
    bool IsInScene { get; }

    /// <summary>The page's widget, while its scene is loaded.</summary>
    Widget? Widget { get; }
}
