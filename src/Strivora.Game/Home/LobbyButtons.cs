using Strivora.Game.Lobby;
using Strivora.Game.Lobby.Modes;
using Strivora.Game.Session;
using Strivora.Game.Theme.Parts;
using Strivora.Model.Lobbies;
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
    public required Label selectModeButtonText;
    public required Image selectModeButtonIcon;
    public required KitButton customButton;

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
                Widget.GetWidget("pages/energyDetail")?.Open();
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
        var rules = GameData.Tables.Energy;
        energyText.Text = rules.IsFreeMatch(MainUser.Instance.account)
            ? Language.Translate("free")
            : $"-{rules.increaseCount}";
        if (Manager.lobbyInfo.state == LobbyState.game)
            return;

        var isFinding = Manager.lobbyInfo.state == LobbyState.finding;
        playButtonText.Text = Language.Translate(isFinding ? "cancelSearch" : "play");
        playButton.Color = isFinding ? Palette.Red : Palette.Gold;
        energyCost.Active = !isFinding;
        Widget.GetWidget("pages/home/matchMakingPanel")?.SetOpen(isFinding);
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
