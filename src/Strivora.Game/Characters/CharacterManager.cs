using Strivora.Core.Serialization;
using Strivora.Engine.Services;
using Strivora.Game.Rewards;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Matches;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Characters;

/// <summary>Selects and upgrades the user's characters through the main server, and takes in what they win.</summary>
internal sealed class CharacterManager : CharacterManagerBase
{
    private readonly UserView view;

    public CharacterManager(MainUser user) : base(user) => view = user.RequireView(CharacterWire.View, OnSync);

    public override void SelectCharacter(CharacterInfo character)
    {
        if (user.lobbyManager.IsReadyForFind)
        {
            LineInfo.Open(Language.Translate("changeCharacterOnReady"));
            return;
        }

        view.Ask(CharacterWire.Requests.SelectCharacter, character.key, reply =>
        {
            if (reply?.ReadBool() == true)
                base.SelectCharacter(character);

            // Home is where the choice leads, not a page on the way: nothing lies behind it to step back to.
            MenuPages.Home.Open();
            PageHistory.Current?.ForgetSteps();
        });
    }

    public void UpgradeCharacter(CharacterInfo characterInfo)
    {
        if (WhyNoUpgrade(Rules.Requirements(user.account, characterInfo)) is { } warning)
        {
            LineInfo.Open(Language.Translate(warning));
            return;
        }

        Device.Analytics.LogEvent(characterInfo.key + "Upgrade");
        view.AskOk(
            CharacterWire.Requests.UpgradeCharacter,
            characterInfo.key,
            _ => ShowLevelUp(CharacterLevelUp(characterInfo)));
    }

    /// <summary>Adds a match's cups to the character that played it.</summary>
    public void MatchReward(MatchResult matchResult) =>
        CurrentCharacter.score = GameData.Tables.Ladder.FixedValues.CupsAfter(CurrentCharacter.score, matchResult);

    public CharacterInfo GetBestCharacter() => CharacterInfo.Best(characters.Values);

    /// <summary>Whether some character holds the cards for its next level, whatever the gold.</summary>
    public bool IsAnyNotification() =>
        characters.Values.Any(character => Rules.Requirements(user.account, character).IsCardEnough());

    /// <summary>Gives cards to an owned character. At the highest level the account gets their worth.</summary>
    /// <returns>The gold paid in place of the cards, already in the account.</returns>
    public int AddCards(string characterKey, int cardCount) =>
        characters.TryGetValue(characterKey, out var owned) ? Rules.GrantCards(user.account, owned, cardCount) : 0;

    /// <inheritdoc cref="AddCards(string, int)"/>
    public int AddCards(Dictionary<string, short> characterKeys) =>
        characterKeys.Sum(cards => AddCards(cards.Key, cards.Value));

    /// <summary>Adds a new character; one that is owned already only takes the record's card count.</summary>
    public void AddCharacter(CharacterInfo character) => CharacterRules.AddCharacter(characters, character);

    public void AddCharacters(List<CharacterInfo> newCharacters) => newCharacters.ForEach(AddCharacter);

    public string? GetSelectedCharacterKey(int slot) => slot switch
    {
        0 => user.account.selectedCharacterKey1,
        1 => user.account.selectedCharacterKey2,
        2 => user.account.selectedCharacterKey3,
        _ => null,
    };

    public void SetSelectedCharacterKey(int slot, string key)
    {
        if (slot == 0)
            user.account.selectedCharacterKey1 = key;
        else if (slot == 1)
            user.account.selectedCharacterKey2 = key;
        else if (slot == 2)
            user.account.selectedCharacterKey3 = key;
    }

    private static string? WhyNoUpgrade(CharacterRequirements requirements) =>
        requirements.IsMaxLevel() ? "maxLevelWarning"
        : !requirements.IsCardEnough() ? "insufficientCardWarning"
        : !requirements.IsGoldEnough() ? "insufficientGoldWarning"
        : null;

    private static void ShowLevelUp(int extraCardGold)
    {
        if (CharacterDetails.instance is not { } details)
            return;

        details.LoadLevelDatas(extraCardGold);
        details.upgradeDisplay.PlayLevelUpSound();
    }

    /// <summary>
    /// The first state fills the list. A later one brings the records that the pages hold up to date, in place.
    /// </summary>
    private void OnSync(Packet packet)
    {
        var fresh = packet.Read<Dictionary<string, CharacterInfo>>() ?? [];
        if (user.state == UserState.Offline || characters.Count == 0)
        {
            characters = fresh;
            return;
        }

        foreach (var (key, record) in fresh)
        {
            if (characters.TryGetValue(key, out var held))
                new Packet().Write(record).Read(held);
            else
                characters[key] = record;
        }

        foreach (var key in characters.Keys.Except(fresh.Keys).ToList())
            characters.Remove(key);
        if (!GameScene.Menu.IsActive)
            return;

        CharacterDetails.instance?.LoadLevelDatas(extraCardGold: 0);
        MenuPages.Characters.Find()?.UpdateCharactersInfos();
    }
}
