using Strivora.Engine.Maths;
using Strivora.Game.Match.Controls;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tutorial;

/// <summary>What the tutorial has the player look at or use just now, which the coach must leave in sight.</summary>
internal static class InPlay
{
    /// <summary>How much more the pointed control counts than the other controls in use.</summary>
    private const float PointedWeight = 4;

    /// <summary>The pointed control first, then the controls that are open on the match page.</summary>
    public static List<(Box Box, float Weight)> Boxes()
    {
        List<(Box, float)> boxes = [];
        if (TutorialController.m?.currentUIPointer.OrNull()?.target.OrNull() is { HasRect: true } pointed)
            boxes.Add((Drawn(pointed), PointedWeight));
        if (PlayerMoveJoystick.m.OrNull() is { } stick && stick.Node.Find<Widget>() is { IsOpen: true })
            boxes.Add((Drawn(stick.background), 1));
        foreach (var button in SkillButton.buttons.Values.Where(button => button.selfWidget.IsOpen))
            boxes.Add((Drawn(button.Node), 1));
        return boxes;
    }

    /// <summary>How much of what is in play a box covers, the pointed control counting most.</summary>
    public static float Covered(IEnumerable<(Box Box, float Weight)> boxes, params Box[] covers) =>
        boxes.Sum(target => target.Weight * covers.Sum(cover => Overlap(cover, target.Box)));

    /// <summary>All that a control draws, its parts that hang outside it too.</summary>
    public static Box Drawn(Node node)
    {
        var (min, max) = (node.Rect.WorldBounds.Min, node.Rect.WorldBounds.Max);
        foreach (var part in node.SelfAndDescendants().Where(part => part is { IsActiveInTree: true, HasRect: true }))
        {
            if (part.Rect.WorldBounds is { Width: > 0, Height: > 0 } box)
                (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        }

        return new Box(min, max - min);
    }

    private static float Overlap(Box a, Box b) =>
        MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X))
        * MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));
}
