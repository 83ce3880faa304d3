using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>Finds what lies under the pointer, searching from the last drawn to the first.</summary>
internal static class HitTest
{
    /// <summary>The topmost graphic of a subtree that takes touches at a point of the parent's space.</summary>
    public static Graphic? Find(Node node, Vector2 inParent)
    {
        if (!node.Active || node.Find<VisibilityGroup>() is { Enabled: true, TakesTouches: false }
            || !Matrix3x2.Invert(node.FlatMatrix(), out var toLocal))
        {
            return null;
        }

        var point = Vector2.Transform(inParent, toLocal);
        var isInside = node.HasRect && node.Rect.Bounds.Contains(point);
        if (!isInside && node.Find<Mask>() is { Enabled: true })
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Find(node.Children[i], point) is { } hit)
                return hit;
        }

        for (var i = node.Components.Count - 1; isInside && i >= 0; i--)
        {
            if (node.Components[i] is Graphic { Enabled: true, TakesTouches: true } graphic)
                return graphic;
        }

        return null;
    }
}
