/*
 * Builds the same SkillsController in two shapes, a row of tiles or a column of lines. Tile and
 * Line arrange the icon, the name and the info sign, and Skill makes the result a clickable
 * SkillDisplay. Holding then adds the nodes to the group and gives the displays to the controller
 * in the same order, which decides the skill that each one shows.
 */
using static Strivora.Game.Theme.Kit;
using static Strivora.Toolkit.Dialogs.PopupInfos;

namespace Strivora.Game.Characters;

/// <summary>A character's three skills, as wide as their place.</summary>
internal static class SkillsLayout
{
    /// <summary>Tiles side by side, whose tooltips open upwards.</summary>
    public static SkillsController Build(float height = 112) => Holding(
        Row(Metrics.Gap).Height(height),
        Tile(PointerPosition.BotLeft),
        Tile(PointerPosition.BotCenter),
        Tile(PointerPosition.BotRight));

    /// <summary>Lines one under the other, whose tooltips open to the right.</summary>
    public static SkillsController List() => Holding(Column(6), Line(), Line(), Line());

    private static SkillsController Holding(Node group, params SkillDisplay[] skills) =>
        group.Named("Skills").Add(skills.Select(skill => skill.Node))
            .Attach(new SkillsController { skillDisplays = skills });

    private static SkillDisplay Tile(PointerPosition pointer)
    {
        // The picture ends 38 above the bottom, which leaves room for the name's strip of 36.
        var icon = Picture().Fill(8, 9, 8, 38);
        var name = Text(size: 17).Wrapping().Along(Alignment.Bottom, 36, margin: 3);
        var tile = Stack(icon, name, Icon("info", 22).At(Alignment.TopRight, 6, 6)).Grow().OnPlate(Palette.Highlight);
        return Skill(tile, icon, name, Alignment.Top, pointer);
    }

    private static SkillDisplay Line()
    {
        var icon = Picture().Size(68);
        var name = Text(size: 23).Align(Alignment.Left).Grow();
        var line = Row(14, icon, name, Icon("info", 28)).Pad(14, 0).Height(88).OnPlate();
        return Skill(line, icon, name, Alignment.Right, PointerPosition.LeftCenter);
    }

    private static SkillDisplay Skill(Node node, Image icon, Label name, Alignment tooltipSide, PointerPosition pointer)
    {
        // The tooltip's anchor is a child of size 1 at the given side, so it moves with the skill.
        // SkillDisplay reads its position at the click.
        var skill = node.Named("Skill").Attach(new SkillDisplay
        {
            skillIconImage = icon,
            skillNameText = name,
            popupPosition = node.AddChild(Stack().Size(1).At(tooltipSide)),
            popupDirection = pointer,
        });
        return skill.Clickable(skill.ButtonClick);
    }
}
