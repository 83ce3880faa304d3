using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>
/// Whatever shows is laid out at the end of every frame; this is for code that needs sizes before then.
/// </summary>
public static class Layout
{
    /// <summary>Lays out a subtree at once, hidden or not, on the stage or not.</summary>
    public static void RebuildNow(Node node)
    {
        while (node is { Active: true, Parent: { } parent } && LayoutGroup.Arranges(node))
            node = parent;

        new LayoutPass().Rebuild(node);
    }

    /// <summary>
    /// The length that the components of a node need, within the limits of its <see cref="LayoutItem"/>.
    /// </summary>
    internal static float ContentLength(Node node, Axis axis)
    {
        var length = 0f;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutContent content && node.Components[i].Enabled)
                length = MathF.Max(length, content.Preferred(axis));
        }

        return node.Find<LayoutItem>() is { } item
            ? MathF.Max(item.MinSize.On(axis), MathF.Min(length, item.MaxSize.On(axis)))
            : length;
    }
}
