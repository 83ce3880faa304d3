namespace Strivora.Game.Match.Skills;

/// <inheritdoc/>
internal sealed class StunSkill : StunSkillBase;
