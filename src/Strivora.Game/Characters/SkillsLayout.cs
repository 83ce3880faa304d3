using static Strivora.Game.Theme.Kit;
using static Strivora.Toolkit.Dialogs.PopupInfos;

namespace Strivora.Game.Characters;

/// <summary>Three skill tiles that share the width of their place. Their tooltips open upwards.</summary>
internal static class SkillsLayout
{
    public static SkillsController Build(float height = 112)
    {
        SkillDisplay[] skills =
            [Tile(PointerPosition.BotLeft), Tile(PointerPosition.BotCenter), Tile(PointerPosition.BotRight)];

        return Row(Metrics.Gap, skills.Select(skill => skill.Node)).Named("Skills").Height(height)
            .Attach(new SkillsController { skillDisplays = skills });
    }

    private static SkillDisplay Tile(PointerPosition tooltipPointer)
    {
        var icon = Picture().Fill(8, 9, 8, 38);
        var name = Text(size: 17).Wrapping().Named("SkillName").Along(Alignment.Bottom, 36, margin: 3);
        var tip = Stack().Size(1).At(Alignment.Top, 0, 6);
        var info = Icon("info", 22).At(Alignment.TopRight, 6, 6);

        var skill = Stack(icon, name, info, tip).Named("Skill").Grow().OnPlate(Palette.Highlight).Attach(new SkillDisplay
        {
            skillIconImage = icon,
            skillNameText = name,
            popupPosition = tip,
            popupDirection = tooltipPointer,
        });
        return skill.Clickable(skill.ButtonClick);
    }
}
