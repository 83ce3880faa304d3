using Strivora.Engine.Maths;
using Strivora.Game.Characters;
using Strivora.Game.Home;
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Theme.Parts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tutorial;

/// <summary>What the tutorial has the player look at or use just now, which the coach and the hand must leave in sight.</summary>
internal static class InPlay
{
    /// <summary>How much more the pointed control counts than the other controls in sight.</summary>
    private const float PointedWeight = 4;

    /// <summary>
    /// The pointed control first, and the hand that points at it, then the main controls in sight: in a match the stick and the skill buttons, at
    /// home the mode, custom and play buttons, and on a character's page its skills, stats, upgrade and select.
    /// </summary>
    public static List<(Box Box, float Weight)> Boxes()
    {
        List<(Box, float)> boxes = [];
        if (Pointed() is { } pointed)
            boxes.Add((Drawn(pointed), PointedWeight));
        if (TutorialController.m?.currentUIPointer.OrNull()?.Reach is { } hand)
            boxes.Add((hand, 1));
        boxes.AddRange(Controls().Select(control => (Drawn(control), 1f)));
        return boxes;
    }

    /// <summary>
    /// What the hand must not lie on: the main controls that do not hold the pointed one, the parts of a control
    /// that holds it, such as the card bar over an upgrade button or the mode over Play, the pointed control's key
    /// and name where they hang outside it, and the other buttons.
    /// </summary>
    public static List<Box> BesideThePointed(Node pointed)
    {
        var within = Drawn(pointed);
        List<Box> boxes = [];
        foreach (var control in Controls())
        {
            if (!Lineage(pointed).Contains(control))
            {
                boxes.Add(Drawn(control));
                continue;
            }

            for (var node = pointed; node != control && node.Parent is { } parent; node = parent)
            {
                // A backdrop that lies behind the pointed part is no part beside it.
                boxes.AddRange(parent.Children.Where(part => part != node && part is { IsActiveInTree: true, HasRect: true })
                    .Select(Drawn).Where(box => box is { Width: > 0, Height: > 0 } && !Holds(box, within)));
            }
        }

        // Nor on the pointed control's own parts that hang outside it, such as its key or its name.
        var own = pointed.Rect.WorldBounds;
        boxes.AddRange(pointed.SelfAndDescendants().Where(part => part is { IsActiveInTree: true, HasRect: true })
            .Select(part => part.Rect.WorldBounds).Where(box => box is { Width: > 0, Height: > 0 } && !Holds(own, box)));

        // Nor on another button; those that lie behind the pointed one, like a page's backdrop, are no others.
        var lineage = Lineage(pointed).ToHashSet();
        boxes.AddRange(Stage.FindAll<Button>()
            .Where(button => !lineage.Contains(button.Node) && !Lineage(button.Node).Contains(pointed) && IsShown(button.Node))
            .Select(button => Drawn(button.Node)).Where(box => box is { Width: > 0, Height: > 0 } && !Holds(box, within)));
        return boxes;
    }

    /// <summary>
    /// The texts that the hand must leave readable: those on the dialog on top, or else on the page of the pointed
    /// control, but for the control's own and the coach's.
    /// </summary>
    public static List<Box> TextsBeside(Node pointed)
    {
        var coach = TutorialController.m?.guide.Node;
        var screen = DialogFrame.Topmost?.Node ?? PageOf(pointed);
        return [.. screen.FindAllInChildren<Label>()
            .Where(label => label is { Enabled: true, Color.A: > 0, Text.Length: > 0 } && label.Node.IsShown()
                && IsShown(label.Node) && !label.Node.IsWithin(pointed) && (coach is null || !label.Node.IsWithin(coach)))
            .Select(label => label.WorldTextBounds)];
    }

    /// <summary>Whether a match is on, where the coach and the hand keep off its controls.</summary>
    public static bool OnThePitch => MatchController.current is not null;

    /// <summary>
    /// The texts that the coach must leave readable: those on the dialog on top, or else on the open pages, but for
    /// his own. In a match none beyond the controls, as the players' plates run about under him.
    /// </summary>
    public static List<Box> TextsInSight()
    {
        if (OnThePitch)
            return [];

        var coach = TutorialController.m?.guide.Node;
        var screen = DialogFrame.Topmost?.Node ?? Widget.GetWidget(PageHistory.RootName)?.Node;
        if (screen is null)
            return [];

        return [.. screen.FindAllInChildren<Label>()
            .Where(label => label is { Enabled: true, Color.A: > 0, Text.Length: > 0 } && label.Node.IsShown()
                && IsShown(label.Node) && (coach is null || !label.Node.IsWithin(coach)))
            .Select(label => label.WorldTextBounds)];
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

    public static float Overlap(Box a, Box b) =>
        MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X))
        * MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));

    private static Node? Pointed() =>
        TutorialController.m?.currentUIPointer.OrNull()?.target.OrNull() is { HasRect: true } pointed ? pointed : null;

    private static IEnumerable<Node> Controls()
    {
        if (PlayerMoveJoystick.m.OrNull() is { } stick && stick.Node.Find<Widget>() is { IsOpen: true })
            yield return stick.background;
        foreach (var button in SkillButton.buttons.Values.Where(button => button.selfWidget.IsOpen))
            yield return button.Node;

        foreach (var lobby in Stage.FindAll<LobbyButtons>().Where(lobby => IsShown(lobby.Node)))
            yield return lobby.Node;

        if (CharacterDetails.instance is { } details && IsShown(details.Node))
        {
            yield return details.skillsController.Node;
            yield return details.statsController.Node;
            yield return details.upgradeDisplay.Node;
            yield return details.selectButton.Node;
        }
    }

    /// <summary>Whether a control is on screen: it is switched on, and so is every page that holds it.</summary>
    private static bool IsShown(Node node) =>
        node.IsActiveInTree && Lineage(node).All(part => part.Find<Widget>() is null or { IsOpen: true });

    /// <summary>The outermost page that holds a node, below the root that holds every page.</summary>
    private static Node PageOf(Node node)
    {
        var page = node;
        foreach (var part in Lineage(node))
        {
            if (part.Find<Widget>() is { parentWidget: not null })
                page = part;
        }

        return page;
    }

    private static IEnumerable<Node> Lineage(Node node)
    {
        for (Node? part = node; part is not null; part = part.Parent)
            yield return part;
    }

    private static bool Holds(Box outer, Box inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y;
}
