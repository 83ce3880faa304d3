using Strivora.Game.Lobby;
using Strivora.Game.Lobby.Modes;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Theme.Parts;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Home;

/// <summary>The play, mode and custom-game buttons, which the normal and the custom lobby share.</summary>
internal sealed class LobbyButtons : Component
{
    public required KitButton playButton;
    public required Label playButtonText;
    public required Label energyText;
    public required Node energyCost;
    public required Node entryFee;
    public required Image entryFeeIcon;
    public required Label entryFeeText;
    public required Label selectModeButtonText;
    public required Image selectModeButtonIcon;
    public required KitButton customButton;

    private bool? showsFree;
    private ModeSchema? feeShownFor;

    private static LobbyManager Manager => MainUser.Instance.lobbyManager;

    /// <summary>Starts a search, or cancels the one under way.</summary>
    public static void ButtonPlayClick()
    {
        switch (Manager.lobbyInfo.state)
        {
            case LobbyState.finding:
                LobbyBase.ButtonCancel();
                break;
            case LobbyState.waiting when MainUser.Instance.energyManager.IsEnough():
                LobbyBase.ButtonPlay();
                break;
            case LobbyState.waiting:
                MenuPages.Energy.Open();
                break;
        }
    }

    public static void ButtonSelectModeClick() => LobbyBase.ButtonModeSelect();

    public static void ButtonCustomClick() => Manager.LobbyController?.ButtonCustomGame();

    public void UpdateAll()
    {
        UpdatePlayButtonUI();
        UpdateCustomButtonUI();
        UpdateSelectModeButtonUI();
    }

    public void UpdatePlayButtonUI()
    {
        ShowEnergyCost();
        if (Manager.lobbyInfo.state == LobbyState.game)
            return;

        var isFinding = Manager.lobbyInfo.state == LobbyState.finding;
        playButtonText.Text = Language.Translate(isFinding ? "cancelSearch" : "play");
        playButton.Color = isFinding ? Palette.Red : Palette.Gold;
        energyCost.Active = !isFinding;
        entryFee.Active = !isFinding && Manager.mode.entryPay > 0;
        MenuPages.MatchMaking.Widget?.SetOpen(isFinding);
    }

    // Energy refills, characters and modes change while home shows: the cost follows them.
    protected override void OnFrame()
    {
        ShowEnergyCost();
        ShowEntryFee();
    }

    // "Free" speaks of energy alone, so a mode that charges gold or diamonds says so beside it.
    private void ShowEntryFee()
    {
        if (MainUser.SignedIn is null || Manager.mode == feeShownFor)
            return;

        var mode = feeShownFor = Manager.mode;
        entryFee.Active = mode.entryPay > 0 && Manager.lobbyInfo.state != LobbyState.finding;
        entryFeeText.Text = $"-{mode.entryPay}";
        var icon = mode.entryPayType == ModeSchema.EntryPayType.Diamond ? "gem" : "coin";
        entryFeeIcon.Sprite = Resources.Load<Sprite>("Icons/" + icon);
    }

    // A free match takes no energy, but Play still asks the character for a match's worth: "Free" is said only while
    // a click will start the match.
    private void ShowEnergyCost()
    {
        if (MainUser.SignedIn is not { } user)
            return;

        var rules = GameData.Tables.Energy;
        var isFree = rules.IsFreeMatch(user.account) && user.energyManager.IsEnough();
        if (isFree == showsFree)
            return;

        showsFree = isFree;
        energyText.Text = isFree ? Language.Translate("free") : $"-{rules.increaseCount}";
    }

    public void UpdateCustomButtonUI()
    {
        var leaves = !Manager.IsAlone || Manager.isInCustomLobby;
        customButton.Label.Text = Language.Translate(leaves ? "leaveTeam" : "createCustomGame");
        customButton.Color = ColorManager.Instance.customGameButtonColors[leaves ? 0 : 1];
    }

    public void UpdateSelectModeButtonUI()
    {
        selectModeButtonText.Text = ModeNames.NameOf(Manager.mode);
        selectModeButtonIcon.Sprite = Resources.Load<Sprite>(Manager.mode.IsRanked ? "Icons/cup" : "Icons/ball");
    }
}
