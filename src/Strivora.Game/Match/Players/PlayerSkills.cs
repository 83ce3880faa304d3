/*
 * Extends AddSkill so that a skill of the user's own player is also handed to the on-screen button
 * of its type.
 */
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Players;

/// <summary>Puts each new skill of the user's player on its button.</summary>
internal sealed class PlayerSkills : PlayerSkillsBase
{
    private Player clientPlayer => field ??= Node.Get<Player>();

    public static void BindToButton(PlayerSkillBase skill) =>
        SkillButton.buttons.GetValueOrDefault(skill.ButtonType)?.FillDatas(skill);

    public override PlayerSkillBase? AddSkill(string skillName)
    {
        // The base call comes first because it sets the ButtonType that BindToButton looks up.
        var skill = base.AddSkill(skillName);
        if (skill is not null && clientPlayer.IsMinePlayer)
            BindToButton(skill);
        return skill;
    }
}
