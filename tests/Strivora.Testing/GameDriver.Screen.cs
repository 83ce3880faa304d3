using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Testing;

// What the player sees. A path such as "shop/Gold/Buy" names a node that shows, and before it any of its ancestors
// from the outside in; a widget's name serves as its node's.
internal sealed partial class GameDriver
{
    /// <summary>Every text that shows, those behind a dialog too.</summary>
    public IReadOnlyList<string> Texts => [.. Stage.Roots.SelectMany(ShownLabels).Select(label => label.Text)];

    /// <summary>The texts that show and do not fit their boxes.</summary>
    public IReadOnlyList<string> CutTexts =>
        [.. Stage.Roots.SelectMany(ShownLabels).Where(label => label.IsCutShort).Select(label => label.Text)];

    /// <summary>The nodes of controls that take a click just now, in the order of the tree.</summary>
    public IReadOnlyList<Node> InReach =>
        [.. Stage.Roots.SelectMany(ShownNodes).Where(node => node.Find<Control>() is { Interactable: true } && PointOn(node) is not null)];

    /// <summary>Whether the widget at an exact widget path, such as "pages/home", is opening or open.</summary>
    public bool IsOpen(string widgetPath) => AllWidgets().Any(widget => widget.IsOpen && widget.Path == widgetPath);

    /// <summary>Runs until the widget at an exact widget path has finished opening.</summary>
    public void WaitFor(string widgetPath, double seconds = 10) => RunUntil(
        () => AllWidgets().Any(widget => widget.State == WidgetState.EndOpen && widget.Path == widgetPath),
        seconds,
        $"the page {widgetPath}");

    /// <summary>Whether a scene's page is opening or open.</summary>
    public bool IsOpen(IPageHandle page) => IsOpen(page.Path);

    /// <summary>Runs until a scene's page has finished opening; its scene may still be on its way.</summary>
    public void WaitFor(IPageHandle page, double seconds = 10) => RunUntil(
        () => AllWidgets().Any(widget => widget.State == WidgetState.EndOpen && widget.Path == page.Path),
        seconds,
        $"the page {page.Path}");

    /// <summary>The first component of a type on the stage, whether it shows or not.</summary>
    public T Find<T>() where T : class =>
        Stage.FindAll<T>(includeInactive: true).FirstOrDefault() ?? throw Failure($"There is no {typeof(T).Name}.");

    /// <summary>The nodes that show under a path, in the order of the tree.</summary>
    public IReadOnlyList<Node> FindAll(string path)
    {
        var names = path.Split('/');
        var matches = Stage.Roots.SelectMany(ShownNodes).Where(node => Matches(node, names)).ToList();

        // A button and its label bear the same name, and count as one.
        return [.. matches.Where(node => node.Parent is null || !matches.Contains(node.Parent))];
    }

    public Node Find(string path) => FindAll(path) is [var first, ..] ? first : throw Failure($"No {path} shows.");

    public bool IsShown(string path) => FindAll(path).Count > 0;

    /// <summary>The first text that shows in the node at a path.</summary>
    public string TextOf(string path) => TextsOf(path) is [var first, ..] ? first : "";

    public IReadOnlyList<string> TextsOf(string path) => [.. ShownLabels(Find(path)).Select(label => label.Text)];

    /// <summary>Whether some text on the screen contains this one.</summary>
    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Whether the screen shows the text of a language key.</summary>
    public bool Says(string key) => Shows(Language.Translate(key));

    /// <summary>Runs until the screen shows the text of a language key, be it in a toast or a box.</summary>
    public void WaitForText(string key, double seconds = 10) => RunUntil(() => Says(key), seconds, $"the text {key}");

    public void Resize(int width, int height)
    {
        Host.Runtime.Resize(width, height);
        Step();
    }

    /// <summary>Saves the screen as artifacts/screens/NAME.png, and fails if a text on it is cut short.</summary>
    public void Screenshot(string name, bool allowCutTexts = false)
    {
        Host.Screenshot(Screenshots.PathOf(name));
        if (!allowCutTexts && CutTexts is [_, ..] cut)
            throw new DriverException($"Cut short in {name}: {string.Join(" | ", cut)}");
    }

    private static List<Widget> AllWidgets() => Widget.GetWidgets(static _ => true, allSubWidgets: true);

    private static IEnumerable<Node> ShownNodes(Node node) =>
        node.Active && node.Find<VisibilityGroup>() is not { Enabled: true, Opacity: <= 0 }
            ? node.Children.SelectMany(ShownNodes).Prepend(node)
            : [];

    private static IEnumerable<Label> ShownLabels(Node root) => ShownNodes(root)
        .SelectMany(node => node.Components.OfType<Label>())
        .Where(label => label is { Enabled: true, Color.A: > 0, Text.Length: > 0 });

    private static bool IsNamed(Node node, string name) => node.Name == name || node.Find<Widget>()?.widgetName == name;

    private static bool Matches(Node node, string[] names)
    {
        if (!IsNamed(node, names[^1]))
            return false;

        var left = names.Length - 1;
        for (var above = node.Parent; above is not null && left > 0; above = above.Parent)
        {
            if (IsNamed(above, names[left - 1]))
                left--;
        }

        return left == 0;
    }

    /// <summary>A failure that tells what the screen shows besides the problem.</summary>
    public DriverException Failure(string problem)
    {
        var pages = AllWidgets().Where(widget => widget.IsOpen && widget.Node.IsShown()).Select(widget => widget.Path);
        var buttons = InReach;
        return new DriverException(
            $"""
            {problem}
            Scene: {Stage.SceneName}
            Open: {string.Join(", ", pages)}
            In reach: {string.Join(", ", buttons.Select(node => node.Name))}
            Texts: {string.Join(" | ", Texts)}
            """);
    }
}
