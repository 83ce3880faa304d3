/*
 * Logs a second account in to the driver's running server through a scripted client and sends
 * lobby messages in its name. The client is updated before each frame of the driver's host, so it
 * moves on only while the game runs, and the methods that send settle the game afterwards. Lobby
 * is the lobby of the driver's player, not one of the friend's own.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Lobby;
using Strivora.Game.Session;
using Strivora.Model.Characters;
using Strivora.Testing.Scripted;

namespace Strivora.Game.Tests.Lobby;

/// <summary>A second player on the driver's server, who does by messages what the test asks.</summary>
internal sealed class Friend : IDisposable
{
    private readonly GameDriver game;
    private readonly ScriptedClient client;

    public Friend(GameDriver game, string name = "Deniz", string character = "Pippa")
    {
        this.game = game;
        var server = game.Server.Running ?? throw new InvalidOperationException("The server is stopped.");
        // The account is written before the login, so that the client logs in with this name and
        // character. TeamTests looks for the level 7 and score 64 in an invitation.
        server.EditAccount(name, state =>
        {
            state.Characters[character] = new CharacterInfo(state.NextRecordId(), character, 4, 0, 120);
            (state.Account.name, state.Account.currentCharacterKey) = (name, character);
            (state.Account.level, state.Account.score, state.Account.avatarID) = (7, 64, 5);
        });
        client = new ScriptedClient(server.Port, TestServer.ScramblerKey, ScriptedClient.Login(name), game.Clock);
        // This must come before the wait, since the login goes forward only through these updates.
        game.Host.BeforeFrame += client.Update;
        game.RunUntil(() => client.IsLoggedIn);
    }

    public int Id => client.UserID;

    private static LobbyManager Lobby => MainUser.Instance.lobbyManager;

    public bool Heard(string push) => client.Pushes.Exists(heard => heard.Name == push);

    public void Send(string name, Packet? payload = null)
    {
        client.Send("lobbyManager", name, payload);
        game.Settle();
    }

    public void InviteThePlayer() => Send("OnInviteUser", game.Account.id);

    public void BeInvited()
    {
        Lobby.InviteUser(Id);
        game.Settle();
    }

    /// <summary>
    /// The lobby's ID is read when the answer is sent, so the player must still be in the lobby
    /// that invited.
    /// </summary>
    public void Answer(bool accepts) => Send(
        "OnInviteResultLobby",
        new Packet().Write(Lobby.lobbyInfo.lobbyID).Write(accepts).Write(game.Account.id).Write(false));

    public void JoinThePlayer()
    {
        BeInvited();
        Answer(accepts: true);
    }

    /// <summary>Falls silent, and waits until the server has noticed.</summary>
    public void GoOffline()
    {
        // The client is not closed here, it just stops being updated, so the server can tell only
        // by the silence.
        game.Host.BeforeFrame -= client.Update;
        game.WaitForText("offline", seconds: 20);
    }

    public void Dispose() => client.Dispose();
}
