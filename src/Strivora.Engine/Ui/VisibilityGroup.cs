using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>Fades, tints and gates a whole subtree. One that is clear and takes no touches costs nothing.</summary>
public sealed class VisibilityGroup : Component
{
    public float Opacity { get; set; } = 1;

    /// <summary>Whether anything in the subtree can be hit, whatever the opacity.</summary>
    public bool TakesTouches { get; set; } = true;

    public Color Tint { get; set; } = Color.White;

    /// <summary>From 0 for full colour to 1 for none.</summary>
    public float Greyscale { get; set; }

    /// <summary>
    /// Whether, while it is clear, the images of what it would show are made in the background and kept, so that it
    /// shows at once whenever it opens.
    /// </summary>
    public bool KeepsReady { get; set; }

    internal bool HasBeenLaidOut { get; set; }
}

public static class Visibility
{
    /// <summary>Whether a node is active and no group above it is clear.</summary>
    public static bool IsShown(this Node node) => node.IsActiveInTree && !AnyGroup(node, group => group.Opacity <= 0);

    /// <summary>Whether a node is active and no group above it keeps touches out.</summary>
    public static bool IsTouchable(this Node node) =>
        node.IsActiveInTree && !AnyGroup(node, group => !group.TakesTouches);

    private static bool AnyGroup(Node? node, Predicate<VisibilityGroup> test) =>
        node is not null && (node.Find<VisibilityGroup>() is { Enabled: true } group && test(group)
            || AnyGroup(node.Parent, test));
}
