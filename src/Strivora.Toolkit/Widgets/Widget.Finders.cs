namespace Strivora.Toolkit.Widgets;

// "Get" starts at the roots, "GetSub" below this widget and "Find" at a given list. A dead-end path is logged.
public partial class Widget
{
    public static Widget? GetWidget(string path) => Find(rootWidgets, path);

    public static T? GetWidget<T>(string path) where T : class => Find<T>(rootWidgets, path);

    public static Widget? GetWidget(Predicate<Widget> predicate, bool allSubWidgets) =>
        Find(rootWidgets, predicate, allSubWidgets);

    public static T? GetWidget<T>(Predicate<Widget> predicate, bool allSubWidgets) where T : Widget =>
        Find<T>(rootWidgets, predicate, allSubWidgets);

    public static List<Widget> GetWidgets(params string[] paths) => FindAll(rootWidgets, paths);

    public static List<T> GetWidgets<T>(params string[] paths) where T : Widget => FindAll<T>(rootWidgets, paths);

    public static List<Widget> GetWidgets(Predicate<Widget> predicate, bool allSubWidgets) =>
        FindAll(rootWidgets, predicate, allSubWidgets);

    public static List<T> GetWidgets<T>(Predicate<Widget> predicate, bool allSubWidgets) where T : Widget =>
        FindAll<T>(rootWidgets, predicate, allSubWidgets);

    public Widget? GetSubWidget(string subPath) => Find(subWidgets, subPath);

    public T? GetSubWidget<T>(string subPath) where T : class => Find<T>(subWidgets, subPath);

    public Widget? GetSubWidget(Predicate<Widget> match, bool allSubWidgets) => Find(subWidgets, match, allSubWidgets);

    public T? GetSubWidget<T>(Predicate<T> match, bool allSubWidgets) where T : Widget =>
        Find(subWidgets, match, allSubWidgets);

    public List<Widget> GetSubWidgets(params string[] subPaths) => FindAll(subWidgets, subPaths);

    public List<T> GetSubWidgets<T>(params string[] subPaths) where T : Widget => FindAll<T>(subWidgets, subPaths);

    public List<Widget> GetSubWidgets(Predicate<Widget> match, bool allSubWidgets) =>
        FindAll(subWidgets, match, allSubWidgets);

    public List<T> GetSubWidgets<T>(Predicate<T> match, bool allSubWidgets) where T : Widget =>
        FindAll(subWidgets, match, allSubWidgets);

    /// <summary>Follows the first widget of each name in the path, and never backtracks.</summary>
    public static Widget? Find(List<Widget> widgets, string path) =>
        FindWidgetListFromPath(widgets, path, out var name) is { } list ? FirstNamed(list, name, path) : null;

    /// <summary>The widget at a path or, where it is of another class, the component of that class beside it.</summary>
    /// <exception cref="InvalidCastException">The widget's node has nothing of that class.</exception>
    public static T? Find<T>(List<Widget> widgets, string path) where T : class =>
        Find(widgets, path) is not { } widget
            ? null
            : widget as T ?? widget.Node.Find<T>() ?? throw new InvalidCastException($"{path} is no {typeof(T).Name}.");

    public static Widget? Find(List<Widget> widgets, Predicate<Widget> match, bool allSubWidgets) =>
        Find<Widget>(widgets, match, allSubWidgets);

    /// <summary>The first match; a whole level is searched before anything below it.</summary>
    public static T? Find<T>(List<Widget> widgets, Predicate<T> match, bool allSubWidgets) where T : Widget
    {
        var found = widgets.OfType<T>().FirstOrDefault(match.Invoke);
        for (var i = 0; found is null && allSubWidgets && i < widgets.Count; i++)
            found = Find(widgets[i].subWidgets, match, allSubWidgets);
        return found;
    }

    public static List<Widget> FindAll(List<Widget> widgets, params string[] paths) => FindAll<Widget>(widgets, paths);

    /// <summary>For each path in turn, all the siblings at its end that bear its last name.</summary>
    public static List<T> FindAll<T>(List<Widget> widgets, params string[] paths) where T : Widget
    {
        List<T> result = [];
        foreach (var path in paths)
        {
            if (FindWidgetListFromPath(widgets, path, out var name) is not { } list)
                continue;

            var countBefore = result.Count;
            FindAll(list, result, widget => widget.widgetName == name, allSubWidgets: false);
            if (result.Count == countBefore)
                DebugLogNotFoundWidget(name, path);
        }

        return result;
    }

    public static List<Widget> FindAll(List<Widget> widgets, Predicate<Widget> match, bool allSubWidgets) =>
        FindAll<Widget>(widgets, match, allSubWidgets);

    public static List<T> FindAll<T>(List<Widget> widgets, Predicate<T> match, bool allSubWidgets) where T : Widget
    {
        List<T> result = [];
        FindAll(widgets, result, match, allSubWidgets);
        return result;
    }

    /// <summary>Appends every match, depth first and parents before their children.</summary>
    public static void FindAll<T>(List<Widget> widgets, List<T> result, Predicate<T> match, bool allSubWidgets)
        where T : Widget
    {
        foreach (var widget in widgets)
        {
            if (widget is T typed && match(typed))
                result.Add(typed);
            if (allSubWidgets)
                FindAll(widget.subWidgets, result, match, allSubWidgets);
        }
    }

    /// <summary>
    /// The list in which the last name of a path is to be sought; none when an earlier step is missing.
    /// </summary>
    public static List<Widget>? FindWidgetListFromPath(List<Widget> widgets, string path, out string widgetName)
    {
        var names = path.Split('/');
        widgetName = names[^1];
        var list = widgets;
        for (var i = 0; list is not null && i < names.Length - 1; i++)
            list = FirstNamed(list, names[i], path)?.subWidgets;
        return list;
    }

    public static void DebugLogNotFoundWidget(string name, string path) =>
        Log.Error($"was not found widget name = {name} path = {path}");

    private static Widget? FirstNamed(List<Widget> widgets, string name, string path)
    {
        var found = widgets.Find(widget => widget.widgetName == name);
        if (found is null)
            DebugLogNotFoundWidget(name, path);
        return found;
    }
}
