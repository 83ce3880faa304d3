/*
 * Shows one ProfileUserInfo at a time, the player's own or another user's. Open(ProfileUserInfo)
 * stores it in userInfo first, since IsOwn and the Show methods read that field, and then fills
 * identity, statistics, league and best character. The edit buttons lead through OpenSettings to
 * ProfileSettings, for the player's own profile alone. UpdateAvatar and UpdateName change a single
 * control of the open page and leave userInfo as it was.
 */
using Strivora.Engine.Services;
using Strivora.Game.Art;
using Strivora.Game.Characters;
using Strivora.Game.Leagues;
using Strivora.Game.Session;
using Strivora.Model.Social;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Figures;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social.Profiles;

/// <summary>One user: who they are, how far they have come, and their best character.</summary>
internal sealed class ProfilePage : Widget
{
    private const string UnrankedLeagueKey = "iron5";
    /// <summary>
    /// Stands in for a league's cupCountForRise when the user has no league, so that the display
    /// still has spaces to show, with 0 cups in them.
    /// </summary>
    private const int UnrankedCupSpaces = 3;

    public required Label nameText, idText, levelText, expText, leagueNameText;
    public required Image profileImage;
    public required LeagueEmblem leagueEmblem;
    public required ScrollBar expScroolBar;
    public required CupsDisplay cupsDisplay;

    /// <summary>Says what the cups lead to.</summary>
    public required Label cupsCaption;
    public required ProfileStatisticksPanel statisticksPanel;
    public required ProfileSettings profileSettings;

    /// <summary>The buttons that only the player's own profile has.</summary>
    public required IReadOnlyList<Node> ownControls;

    public required Node bestCharacter, spineSlot;
    public required Label bestCharacterName, bestCharacterRarity, bestCharacterLevel, bestCharacterScore;
    public required SmartColor headerRarerityColor;

    private ProfileUserInfo userInfo = new();
    private SpineUIObject? spineObject;

    /// <summary>
    /// The menu's profile page; none once a match has begun, for a reply that lands after the menu has gone.
    /// </summary>
    public static ProfilePage? InScene => GetWidget<ProfilePage>(static widget => widget is ProfilePage, allSubWidgets: true);

    private bool IsOwn => userInfo.accountId == MainUser.Instance.account.id;

    public void Open(ProfileUserInfo userInfo)
    {
        // This is the inherited overload without parameters, which opens the widget itself; it
        // does not call this method again.
        Open();
        this.userInfo = userInfo;
        foreach (var control in ownControls)
            control.Active = IsOwn;

        ShowIdentity();
        statisticksPanel.FillDatas(userInfo);
        ShowLeague();
        ShowBestCharacter();
        Device.Analytics.LogEvent("openProfilePage");
    }

    /// <summary>Takes the editor with it, which would otherwise lie over the next user's profile.</summary>
    public override void Close()
    {
        profileSettings.Close();
        base.Close();
    }

    public void UpdateAvatar(byte avatarID)
    {
        // In any other state the call is dropped. Nothing is lost by that, since the next Open
        // sets the picture from the ProfileUserInfo it is given.
        if (State == WidgetState.EndOpen)
            profileImage.Sprite = SocialManager.GetAvatar(avatarID);
    }

    public void UpdateName(string name)
    {
        if (State == WidgetState.EndOpen)
            nameText.Text = name;
    }

    public void ButtonEditNickname() => OpenSettings(ProfileSettings.NicknameTab);

    public void ButtonSelectAvatar() => OpenSettings(ProfileSettings.AvatarTab);

    public void ButtonEditQuote() => OpenSettings(ProfileSettings.QuoteTab);

    public void ButtonLookBestCharacter()
    {
        // Leaves the profile before the character's details open. Close does not clear userInfo,
        // so the key and level can still be read on the next line.
        PageHistory.Back();
        CharacterDetails.instance?.Open(userInfo.characterKey, userInfo.characterLevel);
    }

    private void OpenSettings(int tab)
    {
        if (IsOwn)
            profileSettings.Open(tab);
    }

    private void ShowIdentity()
    {
        var need = GameData.Tables.Experience.Need(userInfo.level);
        nameText.Text = userInfo.userName;
        idText.Text = $"ID: #{userInfo.accountId}";
        profileImage.Sprite = SocialManager.GetAvatar(userInfo.avatarID);
        levelText.Text = $"{userInfo.level}";
        expScroolBar.HandleSize = (float)userInfo.exp / need;
        expText.Text = $"{userInfo.exp}/{need}";
    }

    private void ShowLeague()
    {
        // The league ID serves as a position in the list. ElementAtOrDefault does not throw for a
        // position outside it, negative ones included; the pattern then finds no league and the
        // unranked texts are shown.
        if (LeagueManager.leagues.ElementAtOrDefault(userInfo.leagueID) is { leagueSchema: var row } league)
        {
            leagueNameText.Text = LeagueManager.TranslateLeagueKey(row.key);
            cupsDisplay.Open(league.minCupNeedCount, row.cupCountForRise, userInfo.score, withAnim: false);
            cupsCaption.Text = LeaguePanel.CupsCaption(league);
            leagueEmblem.Show(row.key);
        }
        else
        {
            leagueNameText.Text = Language.Translate("unRanked");
            cupsDisplay.Open(minCupNeed: 0, UnrankedCupSpaces, cupCount: 0, withAnim: false);
            cupsCaption.Text = Language.Translate("joinSeasonWarning");
            leagueEmblem.Show(UnrankedLeagueKey);
        }
    }

    private void ShowBestCharacter()
    {
        // The page is reused from user to user, so the previous figure must go first, or figures
        // would pile up in spineSlot. This happens before the early return below, so a user
        // without a character does not keep the last one's figure.
        spineObject?.Node.DestroyNow();
        spineObject = null;

        // A key that the table does not know gives null. The column is then switched off, and its
        // texts may keep the previous user's values, as they are set again before it is next
        // shown.
        var character = GameData.Tables.Characters.Schemas.Find(userInfo.characterKey);
        bestCharacter.Active = character is not null;
        if (character is null)
            return;

        bestCharacterName.Text = character.Name;
        bestCharacterRarity.Text = character.RarityName;
        bestCharacterLevel.Text = Language.Format("levelShort", userInfo.characterLevel);
        bestCharacterScore.Text = $"{userInfo.characterScore}";
        headerRarerityColor.SetColors(character.RarityColor);
        spineObject = character.SpawnFigure(spineSlot);
        // Starts the ready animation at once and queues the idle one behind it, which then loops.
        spineObject.Play(FigureRig.Ready);
        spineObject.AddToQueue(FigureRig.Idle, isLoop: true);
    }
}
