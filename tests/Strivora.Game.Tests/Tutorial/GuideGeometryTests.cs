/*
 * Plays the tutorial at several screen sizes and checks at each step that the coach, its bubble,
 * the tap hint and the pointing hand do not cover what the player needs to see. Check does the
 * measuring: it sets those boxes against Controls, TextsInSight and Hints, and then tests that the
 * hand's tip touches the edge of its target. Faults are gathered as sentences and asserted at the
 * end, so one run reports them all. The helpers read static state of the running game, so they
 * only make sense while a GameDriver is alive.
 */
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Game.Characters;
using Strivora.Game.Home;
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Theme.Parts;
using Strivora.Game.Tutorial;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tests.Tutorial;

/// <summary>The coach and the hand leave in sight what the tutorial talks about, at every step and screen shape.</summary>
public sealed class GuideGeometryTests
{
    /// <summary>
    /// How far the hand's tip may lie from an edge and still count as touching it, inside or
    /// outside: 2 passes, 2.5 does not.
    /// </summary>
    private const float EdgeSlack = 2;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void The_coach_stands_clear_of_the_controls_and_the_hand_touches_its_target_s_edge(int width, int height)
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount() with { ScreenSize = new(width, height) });
        List<string> faults = [];
        // Check is a lazy iterator, and AddRange runs it to the end within the step. Storing its
        // result for later would measure whatever screen is up by then.
        var walk = new TutorialWalk(game, shots: $"guide-{width}") { OnStep = step => faults.AddRange(Check(step)) };

        walk.PlayAll();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A first character with other skills is taught passing or tackling in place of the dash.
    [Theory]
    [InlineData(1280, 720, "Pass")]
    [InlineData(960, 540, "Pass")]
    [InlineData(2560, 1080, "Pass")]
    [InlineData(1280, 720, "Jump")]
    [InlineData(960, 540, "Jump")]
    [InlineData(2560, 1080, "Jump")]
    public void The_coach_and_the_hand_keep_clear_in_the_pass_and_tackle_lessons_too(int width, int height, string skill2)
    {
        // Both edits change row 0 of the table, the first character. With "Pass" as its second
        // skill the pass lesson follows the first one; with "Jump" the attack lesson does.
        var account = TutorialWalk.NewAccount(tables => tables.Set("Characters", 0, "skill2", skill2)
            .Set("Characters", 0, "skill3", "Attack"));
        using var game = GameDriver.AtHome(account with { ScreenSize = new(width, height) });
        List<string> faults = [];
        var walk = new TutorialWalk(game, shots: $"guide-{skill2}-{width}") { OnStep = step => faults.AddRange(Check(step)) };

        walk.PlayFirstLesson();
        if (skill2 == "Pass")
            walk.PlayPassLesson();
        else
            walk.PlayAttackLesson();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Yields one sentence per fault and nothing when all is well. The coach is checked only while
    /// the guide is open, the tap hint only while it is active, and the hand only while it points
    /// at something.
    /// </summary>
    private static IEnumerable<string> Check(string step)
    {
        var guide = TutorialWalk.Controller.guide;
        var pointer = TutorialWalk.Controller.currentUIPointer.OrNull();
        // Null when there is no pointer, when its target is gone or when the target has no
        // rectangle; the checks of the hand are then skipped.
        var pointed = pointer?.target.OrNull() is { HasRect: true } target ? target : null;

        if (guide.IsOpen)
        {
            List<(string Name, Box Box)> covers = [("coach", guide.pivoRectTransform.Rect.WorldBounds)];
            if (guide.popupInfos.OrNull() is { } bubble)
                covers.Add(("bubble", bubble.content.Rect.WorldBounds));
            var controls = Controls().ToList();
            // The pointed control may be one that Controls does not name, so it is added here. One
            // that Controls names too can be reported twice.
            if (pointed is not null)
                controls.Add(("pointed control", Drawn(pointed)));
            // The coach must not hide the hand either, so the hand joins the things to keep clear.
            if (pointer?.Node.FindChild("Hand") is { } drawnHand)
                controls.Add(("hand", drawnHand.Rect.WorldBounds));
            foreach (var (what, box) in covers)
            {
                foreach (var (name, control) in controls.Where(control => control.Box.Overlaps(box)))
                    yield return $"{step}: the {what} at {Show(box)} covers the {name} at {Show(control)} by {Overlap(box, control):0} px²";
                foreach (var (name, text) in TextsInSight().Where(text => text.Box.Overlaps(box)))
                    yield return $"{step}: the {what} at {Show(box)} covers the {name} at {Show(text)}";
            }
        }

        if (guide.tapHint is { IsActiveInTree: true } hint && hint.Find<Label>() is { } words)
        {
            var line = hint.Rect.WorldBounds;
            // The hint's rectangle can be wider than its words, so the box takes the width of the
            // words, brought to screen size by the canvas scale: 300 at a scale of 1.5 gives 450,
            // centered on the line.
            var text = Box.Around(line.Center, new Vector2(words.PreferredWidth * Canvas.Scale, line.Height));
            if (text.Overlaps(guide.pivoRectTransform.Rect.WorldBounds))
                yield return $"{step}: the coach stands on the tap hint at {Show(text)}";
            foreach (var (name, control) in Controls().Concat(TextsInSight()).Where(control => control.Box.Overlaps(text)))
                yield return $"{step}: the tap hint at {Show(text)} lies on the {name} at {Show(control)}";
        }

        if (pointer is null || pointed is null)
            yield break;

        var hand = pointer.Node.FindChild("Hand")!.Rect.WorldBounds;
        foreach (var (name, part) in Hints(pointed).Where(part => part.Box.Overlaps(hand)))
            yield return $"{step}: the hand at {Show(hand)} covers the {name} at {Show(part)}";

        var edge = Drawn(pointed);
        var tip = pointer.Node.Position;
        // The tip must be near one edge and within the span of that side. For a box from (100,
        // 100) to (200, 150), the tip (150, 151) passes, being 1 from an edge, while (150, 125) is
        // 25 from both and fails. The span has no slack, so (201, 151), just off the corner, fails
        // too.
        var onTopOrBottom = Near(tip.Y, edge.Min.Y, edge.Max.Y) && tip.X >= edge.Min.X && tip.X <= edge.Max.X;
        var onASide = Near(tip.X, edge.Min.X, edge.Max.X) && tip.Y >= edge.Min.Y && tip.Y <= edge.Max.Y;
        if (!onTopOrBottom && !onASide)
            yield return $"{step}: the hand's tip at ({tip.X}, {tip.Y}) is not on the edge of {Show(edge)}";
    }

    /// <summary>The controls that the coach must never stand on: the stick, the skills, Custom, Play and Select.</summary>
    private static IEnumerable<(string Name, Box Box)> Controls()
    {
        // Counts only while its widget is open. The box is that of the background and what hangs
        // on it, not of the whole node that carries the stick.
        if (PlayerMoveJoystick.m.OrNull() is { } stick && stick.Node.Find<Widget>() is { IsOpen: true })
            yield return ("stick", Drawn(stick.background));
        foreach (var button in SkillButton.buttons.Values.Where(button => button.selfWidget.IsOpen))
            yield return (button.Node.Name, Drawn(button.Node));
        foreach (var lobby in Stage.FindAll<LobbyButtons>().Where(lobby => IsShown(lobby.Node)))
        {
            // First throws when a lobby has no node of that name, so renaming one of these buttons
            // breaks the test instead of quietly dropping the check.
            foreach (var name in (string[])["Mode", "Custom", "Play"])
                yield return (name, Drawn(lobby.Node.SelfAndDescendants().First(node => node.Name == name)));
        }

        if (CharacterDetails.instance is { } details && IsShown(details.Node))
        {
            yield return ("select button", Drawn(details.selectButton.Node));
            yield return ("upgrade", Drawn(details.upgradeDisplay.Node));
        }
    }

    /// <summary>
    /// The texts on screen, but for the coach's own: those on the dialog on top, or on the open pages; in a match
    /// only the controls', which are checked as controls.
    /// </summary>
    private static IEnumerable<(string Name, Box Box)> TextsInSight()
    {
        if (MatchController.current is not null)
            yield break;

        var coach = TutorialWalk.Controller.guide.Node;
        // With no dialog open this is null, and the texts of all shown pages count.
        var onTop = DialogFrame.Topmost?.Node;
        foreach (var label in Stage.FindAll<Label>())
        {
            // Texts that are disabled, fully transparent or empty cannot be covered, so they are
            // passed over. The call to this class's own IsShown adds the test that no widget above
            // the label is closed.
            if (label is { Enabled: true, Color.A: > 0, Text.Length: > 0 } && label.Node.IsShown() && IsShown(label.Node)
                && !label.Node.IsWithin(coach) && (onTop is null || label.Node.IsWithin(onTop)))
            {
                yield return ($"text \"{label.Text}\" ({label.Node.Path})", label.WorldTextBounds);
            }
        }
    }

    /// <summary>
    /// What the hand must leave readable: key hints, card bars, the mode and custom buttons by Play, and every text
    /// but the pointed control's own and the coach's.
    /// </summary>
    private static IEnumerable<(string Name, Box Box)> Hints(Node pointed)
    {
        // Made into a list once, because the four loops below go through it again.
        var shown = Stage.Roots.SelectMany(root => root.SelfAndDescendants()).Where(IsShown).ToList();
        var coach = TutorialWalk.Controller.guide.Node;
        // Without a dialog the search keeps to the page of the pointed control, since texts on a
        // page beneath it are covered anyway. This limit holds for the texts only; key hints, bars
        // and buttons count wherever they are shown.
        var onTop = DialogFrame.Topmost?.Node ?? PageOf(pointed);
        foreach (var label in shown.Where(node => node.IsWithin(onTop)).Select(node => node.Find<Label>()).OfType<Label>())
        {
            if (label is { Enabled: true, Color.A: > 0, Text.Length: > 0 } && label.Node.IsShown()
                && !label.Node.IsWithin(pointed) && !label.Node.IsWithin(coach))
            {
                yield return ($"text \"{label.Text}\"", label.WorldTextBounds);
            }
        }

        // Unlike the texts, a key hint on the pointed control itself is not left out: the hand
        // must not cover that one either.
        foreach (var key in shown.Where(node => node.Name == "Key" && node.HasRect))
            yield return ("key hint", key.Rect.WorldBounds);
        foreach (var bar in shown.Where(node => node.Find<ExpScrollBar>() is not null))
            yield return ("card bar", Drawn(bar));
        // The pointed control is left out because the hand is meant to touch it.
        foreach (var button in shown.Where(node => node.Name is "Mode" or "Custom" && node != pointed))
            yield return (button.Name, Drawn(button));
    }

    /// <summary>The page that a node lies on, under the root of all pages; what lies under it is covered.</summary>
    private static Node PageOf(Node node)
    {
        // Climbs to the root and keeps the last match, which is the outermost widget that still
        // has a parent widget. For a button in a panel on a page under the root, the panel is
        // found first and the page then replaces it; the root has no parent widget and is passed
        // over. A node under no such widget is returned itself.
        var page = node;
        for (Node? part = node; part is not null; part = part.Parent)
        {
            if (part.Find<Widget>() is { parentWidget: not null })
                page = part;
        }

        return page;
    }

    /// <summary>
    /// A node is hidden as soon as it or any node above it is inactive or carries a closed widget.
    /// Nodes without a widget do not hide anything.
    /// </summary>
    private static bool IsShown(Node node)
    {
        for (Node? part = node; part is not null; part = part.Parent)
        {
            if (!part.IsActiveInTree || part.Find<Widget>() is { IsOpen: false })
                return false;
        }

        return true;
    }

    private static bool Near(float at, float low, float high) =>
        MathF.Min(MathF.Abs(at - low), MathF.Abs(at - high)) <= EdgeSlack;

    /// <summary>All that a control draws, its children that hang outside it too.</summary>
    private static Box Drawn(Node node)
    {
        // Parts without an area are dropped, as an empty one lying apart would stretch the box. At
        // least one part must remain, because boxes[0] throws on an empty list.
        var boxes = node.SelfAndDescendants().Where(part => part is { IsActiveInTree: true, HasRect: true })
            .Select(part => part.Rect.WorldBounds).Where(box => box.Width > 0 && box.Height > 0).ToList();
        // Takes the smallest and the largest corner over all parts: a control from 0 to 100 with a
        // badge from 90 to 120 gives 0 to 120.
        var min = boxes.Aggregate(boxes[0].Min, (at, box) => Vector2.Min(at, box.Min));
        var max = boxes.Aggregate(boxes[0].Max, (at, box) => Vector2.Max(at, box.Max));
        return new Box(min, max - min);
    }

    private static string Show(Box box) => $"({box.X:0}, {box.Y:0}) {box.Width:0} x {box.Height:0}";

    /// <summary>
    /// The shared area of two boxes: 20 of common width and 10 of common height give 200. Each side
    /// is held at zero by itself, or two boxes apart in both directions would multiply two negative
    /// gaps into a positive area.
    /// </summary>
    private static float Overlap(Box a, Box b) =>
        MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X))
        * MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));
}
