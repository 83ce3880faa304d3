using Strivora.Engine.Services;
using Strivora.Game.Art;
using Strivora.Game.Session;
using Strivora.Game.Theme.Parts;
using Strivora.Model.Characters;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Figures;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Characters;

/// <summary>One character in full: figure, skills and stats, and an owned one's select and upgrade.</summary>
internal sealed class CharacterDetails : Widget
{
    public required StatsController statsController;
    public required SkillsController skillsController;
    public required UpgradeDisplay upgradeDisplay;
    public required KitButton selectButton;

    /// <summary>The word on the select button.</summary>
    public required Label selectText;

    /// <summary>Stands on the select button of the character already in use.</summary>
    public required Node inUseTick;
    public required Node spineSlot;
    public required Label characterNameText;
    public required Label characterRarityText;
    public required Label characterLevelText;
    public required Label characterScoreText;
    public required SmartColor rarityColor;

    /// <summary>The frame of the cups.</summary>
    public required Node scoreTag;

    /// <summary>Says where a character is found that the user does not own.</summary>
    public required Node lockedNote;

    /// <summary>Upgrades on the device alone, for trying the page out.</summary>
    public bool Test { get; init; }

    private SpineUIObject? spineObject;
    private string characterKey = CharacterInfo.DefaultKey;
    private byte characterLevel = 1;
    private bool isSelf;

    /// <summary>The page, while the menu is loaded.</summary>
    public static CharacterDetails? instance { get => field.OrNull(); private set; }

    /// <summary>The user's record of the character; none when it is locked or another player's.</summary>
    public CharacterInfo? characterInfo { get; private set; }

    private CharacterSchema characterSchema => GameData.Tables.Characters[characterKey];

    /// <summary>Shows an owned character.</summary>
    public void Open(CharacterInfo owned) => Open(owned.key, owned.level, owned, isOwnView: true);

    /// <summary>Shows a character that the user has yet to find.</summary>
    public void Open(string key) => Open(key, level: 1, owned: null, isOwnView: true);

    /// <summary>Shows another player's character.</summary>
    public void Open(string key, byte level) => Open(key, level, owned: null, isOwnView: false);

    public override void Open()
    {
        base.Open();
        LoadDatas();
    }

    public override void Close()
    {
        skillsController.ClosePopups();
        statsController.ClosePopups();
        base.Close();
    }

    /// <summary>Redraws all that depends on the level.</summary>
    /// <param name="extraCardGold">The gold that the cards left over by an upgrade have just paid.</param>
    public void LoadLevelDatas(int extraCardGold)
    {
        if (State == WidgetState.EndClose)
            return;

        if (characterInfo is { } owned)
            FollowRecord(owned);

        var isOwned = characterInfo is not null;
        scoreTag.Active = selectButton.Node.Active = isOwned;
        ShowInUse(isOwned && characterKey == MainUser.Instance.account.currentCharacterKey);
        lockedNote.Active = isSelf && !isOwned;
        characterLevelText.Text = Language.Format("levelShort", characterLevel);
        skillsController.FillData(characterSchema);
        statsController.FillDatas(characterSchema, characterLevel, showUpgrade: isOwned);

        if (characterInfo is null)
            upgradeDisplay.Close();
        else
            upgradeDisplay.Open(this, characterInfo, extraCardGold);
    }

    public void ButtonSelectCharacter()
    {
        if (characterInfo is null)
            return;

        MainUser.Instance.characterManager.SelectCharacter(characterInfo);
        Device.Analytics.LogEvent(characterKey + "Select");
    }

    /// <summary>Lets the select button lead home for the character in use too, where the guide asks for it.</summary>
    public void UnlockSelect() => ShowInUse(isInUse: false);

    // The character in use keeps its button, greyed out and saying so: there is nothing to select.
    private void ShowInUse(bool isInUse)
    {
        selectButton.Interactable = !isInUse;
        selectButton.Color = isInUse ? Palette.Slate : Palette.Gold;
        selectText.Text = Language.Translate(isInUse ? "characterInUse" : "select");
        inUseTick.Active = isInUse;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    private void Open(string key, byte level, CharacterInfo? owned, bool isOwnView)
    {
        (characterKey, characterLevel, characterInfo, isSelf) = (key, level, owned, isOwnView);
        Open();
    }

    private void LoadDatas()
    {
        characterNameText.Text = characterSchema.Name;
        characterRarityText.Text = characterSchema.RarityName;
        rarityColor.SetColors(characterSchema.RarityColor);
        spineObject?.Node.DestroyNow();
        spineObject = characterSchema.SpawnFigure(spineSlot);
        LoadLevelDatas(extraCardGold: 0);
    }

    // A record whose level is not the one shown has just been upgraded.
    private void FollowRecord(CharacterInfo owned)
    {
        if (owned.level != characterLevel)
        {
            spineObject?.Play(FigureRig.Ready);
            spineObject?.AddToQueue(FigureRig.Idle, isLoop: true);
            characterLevelText.Popping();
        }

        characterLevel = owned.level;
        characterScoreText.Text = $"{owned.score}";
    }
}
