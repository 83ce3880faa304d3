namespace Strivora.Model.Characters;

/// <summary>A row of "Characters". The four stats are percentages, before any upgrade.</summary>
public sealed class CharacterSchema
{
    public string key = "";
    public CardRarity rarity;
    public string skill1 = "";
    public string skill2 = "";
    public string skill3 = "";
    public byte ballControll;

    /// <summary>How much shorter the skills' cooldowns are.</summary>
    public byte capality;
    public byte shootPower;
    public byte moveSpeed;
    public byte maxLevel;
    public byte maxEnergy;

    /// <summary>The text key of the character's name.</summary>
    public string NameKey => key + "Character";
}
