using Strivora.Game.Match.Flow;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Network;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Match.Hosted;

/// <summary>The user of a game server's connection: it loads the match scene and joins the server's room.</summary>
internal sealed class GameUser : UserBase
{
    private static readonly Global<GameUser?> Current = new(() => null);

    public ClientRoomManager? roomManager;

    /// <summary>Set when the game itself leaves the server, which then ends nothing else.</summary>
    private bool isLeaving;

    /// <summary>Takes over a connection that has succeeded.</summary>
    public GameUser(ConnectionResponseInfo connection)
    {
        Current.Value = this;
        connection.Bind(this);
    }

    /// <summary>The game-server user, while one is connected.</summary>
    public static GameUser? m => Current.Value;

    public UserView? mainView { get; private set; }

    /// <summary>Ties a room to the game server and asks to be let in.</summary>
    public static void JoinRoom(ClientRoomManager room)
    {
        if (m is not { mainView: { } view } user)
            return;

        user.roomManager = room;
        room.clientRoom.Bind(user);
        view.Send(ChannelType.reliable, "OnJoinRoom");
    }

    /// <summary>Ends the connection without restarting the game.</summary>
    public void Leave()
    {
        isLeaving = true;
        if (Current.Value == this)
            Current.Value = null;
        Disconnect();
    }

    protected override void OnConnect()
    {
        mainView = CreateView("main");
        SceneLoadingPage.m.LoadLevel(GameScene.Game.Index);
    }

    protected override void OnReconnection(ConnectionResponseState state) => Log.Info(state switch
    {
        ConnectionResponseState.Trying => "Suncu ile bağlantı koptu tekrar bağlantı sağlanıyor...",
        ConnectionResponseState.Failed => "Suncu ile yeninden bağlantı sağlanamadı!",
        _ => "Suncu ile yeninden bağlantı sağlandı.",
    });

    protected override void OnDisconnect()
    {
        if (Current.Value == this)
            Current.Value = null;

        // Once the match is over, the server may close the connection as it likes.
        if (!isLeaving && MatchController.current is not { state: MatchBase.State.Ended })
            MainClientManager.RestartGame();
    }

    protected override void OnError(Exception ex) => Log.Exception(ex);

    protected override void OnUpdate()
    {
    }
}
