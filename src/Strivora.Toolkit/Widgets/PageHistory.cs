namespace Strivora.Toolkit.Widgets;

/// <summary>The history of the root "pages", which every back and close button steps.</summary>
public static class PageHistory
{
    /// <summary>The name of each scene's root of pages, which carries the history.</summary>
    public const string RootName = "pages";

    /// <summary>The history of the loaded scene's pages, if it has one.</summary>
    public static WidgetHistory? Current => Widget.GetWidget(RootName)?.widgetHistory;

    public static void Back() => Current?.Back();
}
