namespace Strivora.Game.Match.Players;

/// <summary>A skill's button. A character's skills take them in order.</summary>
internal enum GameButtonType
{
    Skill1,
    Skill2,
    Skill3,
    Skill4,
}
