using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Game.Match.Controls;
using Strivora.Game.Tutorial;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tests.Tutorial;

/// <summary>The coach and the hand leave in sight what the tutorial talks about, at every step and screen shape.</summary>
public sealed class GuideGeometryTests
{
    private const float EdgeSlack = 2;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void The_coach_stands_clear_of_the_target_and_the_hand_touches_its_edge(int width, int height)
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount() with { ScreenSize = new(width, height) });
        List<string> faults = [];
        var walk = new TutorialWalk(game, shots: $"guide-{width}") { OnStep = step => faults.AddRange(Check(step)) };

        walk.PlayAll();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<string> Check(string step)
    {
        var guide = TutorialWalk.Controller.guide;
        var pointer = TutorialWalk.Controller.currentUIPointer.OrNull();
        List<(string Name, Box Box)> targets = [];
        if (pointer?.target.OrNull() is { HasRect: true } pointed)
            targets.Add(("pointed", Drawn(pointed)));
        if (PlayerMoveJoystick.m.OrNull() is { } stick && stick.Node.Find<Widget>() is { IsOpen: true })
            targets.Add(("stick", Drawn(stick.background)));

        if (guide.IsOpen)
        {
            List<(string Name, Box Box)> covers = [("coach", guide.pivoRectTransform.Rect.WorldBounds)];
            if (guide.popupInfos.OrNull() is { } bubble)
                covers.Add(("bubble", bubble.content.Rect.WorldBounds));
            foreach (var (what, box) in covers)
            {
                foreach (var (name, target) in targets.Where(target => target.Box.Overlaps(box)))
                    yield return $"{step}: the {what} at {box} covers the {name} at {target} by {Overlap(box, target)} px²";
            }
        }

        if (pointer is not null && targets is [("pointed", var edge), ..])
        {
            var tip = pointer.Node.Position;
            var onEdge = MathF.Min(MathF.Abs(tip.Y - edge.Min.Y), MathF.Abs(tip.Y - edge.Max.Y)) <= EdgeSlack;
            if (!onEdge || tip.X < edge.Min.X || tip.X > edge.Max.X)
                yield return $"{step}: the hand's tip at ({tip.X}, {tip.Y}) is not on the edge of {edge}";
        }
    }

    /// <summary>All that a control draws, its children that hang outside it too.</summary>
    private static Box Drawn(Node node)
    {
        var boxes = node.SelfAndDescendants().Where(part => part is { IsActiveInTree: true, HasRect: true })
            .Select(part => part.Rect.WorldBounds).Where(box => box.Width > 0 && box.Height > 0).ToList();
        var min = boxes.Aggregate(boxes[0].Min, (at, box) => Vector2.Min(at, box.Min));
        var max = boxes.Aggregate(boxes[0].Max, (at, box) => Vector2.Max(at, box.Max));
        return new Box(min, max - min);
    }

    private static float Overlap(Box a, Box b) =>
        MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X))
        * MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));
}
