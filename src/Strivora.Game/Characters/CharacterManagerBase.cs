using Strivora.Game.Session;
using Strivora.Model.Characters;

namespace Strivora.Game.Characters;

/// <summary>The device's copy of the owned characters, and the changes to it that the server has agreed to.</summary>
internal abstract class CharacterManagerBase(MainUser user)
{
    protected readonly MainUser user = user;

    /// <summary>By key, in the order in which they were received or added.</summary>
    public Dictionary<string, CharacterInfo> characters = [];

    /// <summary>The character that the user plays.</summary>
    public CharacterInfo CurrentCharacter => characters[user.account.currentCharacterKey];

    protected static CharacterRules Rules => GameData.Tables.Characters;

    public virtual void SelectCharacter(CharacterInfo character) => user.account.currentCharacterKey = character.key;

    /// <summary>Pays for one level and takes it.</summary>
    /// <returns>The gold paid out for the cards left over at the highest level.</returns>
    public int CharacterLevelUp(CharacterInfo selectedCharacter) => Rules.LevelUp(user.account, selectedCharacter);
}
