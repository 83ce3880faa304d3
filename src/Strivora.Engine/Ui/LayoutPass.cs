using Strivora.Engine.Diagnostics;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>
/// Runs the fitters and groups of a tree from the top down: all widths first, as heights depend on them.
/// </summary>
internal sealed class LayoutPass
{
    private readonly List<Component> controllers = [];

    /// <summary>Lays out what shows. A hidden subtree gets one layout when it is first met, and then rests.</summary>
    public void Update(Node root)
    {
        Collect(root, isRebuild: false);
        Run();
    }

    public void Rebuild(Node root)
    {
        Collect(root, isRebuild: true);
        Run();
    }

    private static void Run(Component controller, Axis axis)
    {
        try
        {
            (controller as SizeFitter)?.Fit(axis);
            (controller as LayoutGroup)?.Arrange(axis);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, controller);
        }
    }

    private void Collect(Node node, bool isRebuild)
    {
        if (!isRebuild && node.Find<VisibilityGroup>() is { Enabled: true } visibility)
        {
            if (visibility is { Opacity: <= 0, TakesTouches: false, HasBeenLaidOut: true })
                return;

            visibility.HasBeenLaidOut = true;
        }

        if (node.Find<SizeFitter>() is { Enabled: true } fitter && !(node.Active && LayoutGroup.Arranges(node)))
            controllers.Add(fitter);

        if (node.Find<LayoutGroup>() is { Enabled: true } group)
        {
            group.AdoptChildren(placeAfresh: isRebuild);
            controllers.Add(group);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                Collect(node.Children[i], isRebuild);
        }
    }

    private void Run()
    {
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            foreach (var controller in controllers)
                Run(controller, axis);
        }

        controllers.Clear();
    }
}
