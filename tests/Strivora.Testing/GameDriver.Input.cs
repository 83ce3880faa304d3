using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;

namespace Strivora.Testing;

// What the player does. All of it goes through the game's own hit test and key handling.
internal sealed partial class GameDriver
{
    /// <summary>How long a click waits for its target to show and be uncovered.</summary>
    private const double PatienceSeconds = 3;
    private const int MostWheelTurns = 200;

    /// <summary>Clicks the first node at a path that the pointer can reach, waiting and scrolling for it.</summary>
    public void Click(string path) => Host.Click(Reach(path, () => FindAll(path)));

    /// <summary>Clicks one of several nodes at a path, counted from 0 in the order of the tree.</summary>
    public void Click(string path, int index) =>
        Host.Click(Reach($"{path} number {index}", () => [.. FindAll(path).Skip(index).Take(1)]));

    public void Click(Node node) => Host.Click(Reach(node.Path, () => [node]));

    /// <summary>Whether a click would land on a node at a path just now.</summary>
    public bool CanClick(string path) => FindAll(path).Any(node => PointOn(node) is not null);

    /// <summary>Moves the pointer over the node at a path.</summary>
    public void Hover(string path) => Host.Send(InputEvent.PointerMoved(Reach(path, () => FindAll(path))));

    public void Press(Key key) => Host.Press(key);

    /// <summary>Holds a key down until <see cref="Release"/>.</summary>
    public void Hold(Key key) => Host.Send(InputEvent.KeyDown(key));

    public void Release(Key key) => Host.Send(InputEvent.KeyUp(key));

    /// <summary>Clicks into the text field at a path and types in place of what it holds.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        Find(path).Get<TextField>().Text = "";
        if (text.Length > 0)
            Host.Type(text);
    }

    /// <summary>Drags from the middle of the node at a path, by units of the canvas; y runs up.</summary>
    public void Drag(string path, Vector2 by, int frames = 10)
    {
        var from = Find(path).Rect.WorldBounds.Center;
        Host.Drag(from, from + by * Canvas.Scale, frames);
    }

    /// <summary>Turns the wheel over the node at a path; positive notches scroll towards the end of a list.</summary>
    public void Wheel(string path, float notches) => Wheel(Find(path), notches);

    /// <summary>The middle of a node, if a click there would land on it or on the control that it is part of.</summary>
    private static Vector2? PointOn(Node node)
    {
        var point = node.Rect.WorldBounds.Center;
        var target = node.FindInParents<Control>()?.Node ?? node;
        return new Box(Vector2.Zero, Screen.Size).Contains(point)
            && PointerInput.HitAt(point)?.Node.IsWithin(target) == true
                ? point
                : null;
    }

    private void Wheel(Node over, float notches)
    {
        var point = over.Rect.WorldBounds.Center;
        Host.Send(InputEvent.PointerMoved(point), InputEvent.Wheel(point, new Vector2(0, -notches)));
    }

    private Vector2 Reach(string what, Func<IReadOnlyList<Node>> candidates)
    {
        Vector2? point = null;
        return TryRunUntil(IsInReach, PatienceSeconds) && point is { } reached
            ? reached
            : throw Failure($"{what} cannot be clicked.");

        bool IsInReach()
        {
            var nodes = candidates();
            point = nodes.Select(PointOn).FirstOrDefault(found => found is not null);
            if (point is null && nodes is [var first, ..])
                ScrollTo(first);
            return point is not null;
        }
    }

    private void ScrollTo(Node node)
    {
        // Time for a notch's glide to end.
        const int glideFrames = 15;
        if (node.Parent?.FindInParents<ScrollView>() is not { } view || PointOn(view.Node) is null)
            return;

        for (var turns = 0; turns < MostWheelTurns && node.Exists(); turns++)
        {
            var (window, point) = (view.Viewport.Rect.WorldBounds, node.Rect.WorldBounds.Center);
            var before = view.Position;
            if (window.Contains(point))
                return;

            var isFurtherOn = view.Axis == Axis.Vertical ? point.Y < window.Center.Y : point.X > window.Center.X;
            Wheel(view.Viewport, isFurtherOn ? 1 : -1);
            Step(glideFrames);
            if (view.Position == before)
                return;
        }
    }
}
