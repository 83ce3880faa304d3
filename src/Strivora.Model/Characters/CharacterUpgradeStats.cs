namespace Strivora.Model.Characters;

/// <summary>A row of "CharacterUpgradeStats": what a level adds, in all, to a character's base stats.</summary>
public sealed class CharacterUpgradeStats
{
    public int ballControll;
    public int capality;
    public int shootPower;
    public int moveSpeed;
}
