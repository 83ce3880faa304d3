namespace Strivora.Game.Match.Skills;

/// <summary>A skill that takes up its button and reacts to no input.</summary>
internal abstract class StunSkillBase : PlayerSkillView
{
    protected override void UpdateInputControl() { }
}
