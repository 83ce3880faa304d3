using Strivora.Core.Serialization;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby;

/// <summary>
/// The client's side of the lobby that a signed-in player is always in. It keeps the record up to date in every scene,
/// and in the menu tells the lobby widget what to redraw.
/// </summary>
internal sealed partial class LobbyManager
{
    public LobbyInfo lobbyInfo = new();

    /// <summary>The lobby's game mode: a blank one, with no places, while the tables have no row for it.</summary>
    public ModeSchema mode = new();

    private readonly MainUser user;
    private readonly UserView view;

    public LobbyManager(MainUser user)
    {
        this.user = user;
        view = user.RequireView(LobbyWire.View, OnSync);
        Listen();
    }

    public bool isInCustomLobby => lobbyInfo is CustomLobbyInfo;

    /// <summary>The home page's widget for this kind of lobby; none outside the menu.</summary>
    public LobbyBase? LobbyController => GameScene.Menu.IsActive
        ? (isInCustomLobby ? MenuPages.CustomLobby : MenuPages.Lobby).Find()
        : null;

    public bool IsAlone => lobbyInfo.users.Count == 1;

    public bool IsOwner => lobbyInfo.ownerID == user.UserID;

    public bool IsReadyForFind => lobbyInfo.FindUser(user.UserID)?.isReadyForFind ?? false;

    public static ModeSchema? GetModelInfoFromDB(int modeID) => GameData.Tables.FindMode(modeID);

    private static LobbyInfo? ReadLobby(Packet packet) =>
        packet.ReadBool() ? packet.Read<CustomLobbyInfo>() : packet.Read<LobbyInfo>();

    private void OnSync(Packet packet) => Enter(ReadLobby(packet));

    /// <summary>Replaces the record by a whole new one, which ends a search.</summary>
    private void Enter(LobbyInfo? lobby, bool reopens = false)
    {
        if (lobby is null)
            return;

        var previous = LobbyController;
        PayModeEntryPrize(isPayback: true);
        lobbyInfo = lobby;
        SetMode(lobby.modeID);
        user.state = UserState.InLobby;

        if (reopens || LobbyController != previous)
            LobbyController?.Open();
        else
            LobbyController?.SetConfigurations();
    }

    private void SetMode(int modeID) => mode = GetModelInfoFromDB(modeID) ?? new ModeSchema();
}
