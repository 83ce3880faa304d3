using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Players;

/// <summary>A player's skills, in the order of their buttons.</summary>
internal abstract class PlayerSkillsBase : Component
{
    public readonly List<PlayerSkillBase> skills = [];

    /// <summary>Gives the player a skill on his next free button. An unknown name is logged and adds nothing.</summary>
    public virtual PlayerSkillBase? AddSkill(string skillName)
    {
        PlayerSkillBase? skill;
        try
        {
            skill = SkillCatalogue.Create(skillName);
        }
        catch (Exception fault) when (fault is KeyNotFoundException or ArgumentOutOfRangeException or FormatException or InvalidCastException)
        {
            // A skill without a fallback for its tuning, such as the team boost, cannot be played without its table.
            Log.Error($"The skill \"{skillName}\" cannot be tuned: {fault.Message}", this);
            return null;
        }

        if (skill is null)
        {
            Log.Error($"There is no skill \"{skillName}\".", this);
            return null;
        }

        Node.Attach(skill);
        skill.skillName = skillName;
        skill.ButtonType = (GameButtonType)skills.Count;
        skills.Add(skill);
        return skill;
    }
}
