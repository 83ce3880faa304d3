namespace Strivora.Toolkit.Widgets;

/// <summary>The history of the root "pages", which every back and close button steps.</summary>
public static class PageHistory
{
    public static void Back() => Widget.GetWidget("pages")?.widgetHistory?.Back();
}
