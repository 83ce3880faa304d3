/*
 * Lets the client choose its current character and upgrade an owned one. Each handler reads a
 * character key, changes the account through Session.Change, and then tells the player's whole
 * lobby before it replies. The pushes read State after the change, so that order matters.
 */
using Strivora.Core.Serialization;
using Strivora.Model;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Characters;

/// <summary>The owned characters: choosing one and upgrading it.</summary>
internal sealed class CharacterView(Session session) : ServerView(session, CharacterWire.View)
{
    protected override void WriteState(Packet state) => state.Write(State.Characters);

    protected override void Listen()
    {
        Answer(CharacterWire.Requests.SelectCharacter, OnSelectCharacter);
        Answer(CharacterWire.Requests.UpgradeCharacter, OnUpgradeCharacter);
    }

    private Packet OnSelectCharacter(Packet request)
    {
        var key = request.ReadText();
        Refusal.If(Session.Lobby.Member.IsReady, "the player is ready for a match");
        Session.Change(state =>
        {
            // Refilled up to now before the switch, so the character pushed to the lobby below
            // already has its energy brought up to date.
            Tables.Energy.Refill(state.Owned(key), Now);
            state.Account.currentCharacterKey = key;
        });

        TellLobby(
            LobbyWire.Pushes.ChangeCharacterAUser, new Packet().Write(Session.UserID).Write(State.CurrentCharacter));
        return Ok();
    }

    private Packet OnUpgradeCharacter(Packet request)
    {
        var key = request.ReadText();
        Session.Change(state =>
        {
            var character = state.Owned(key);
            var requirements = Tables.Characters.Requirements(state.Account, character);
            // Must come before LevelUp, so that an upgrade that cannot be paid leaves the
            // account's cards and gold alone.
            Refusal.Unless(requirements.IsReadyForUpgrade(), "the upgrade cannot be paid");
            Tables.Characters.LevelUp(state.Account, character);
        });

        // The lobby is told only about the current character, so upgrading another one just gets
        // the reply.
        if (key == State.Account.currentCharacterKey)
            TellLobby(
                LobbyWire.Pushes.LevelUpCharacterAUser,
                new Packet().Write(Session.UserID).Write(State.CurrentCharacter.level));
        return Ok();
    }

    // The player is told too: nothing else updates the client's own lobby card.
    private void TellLobby(string eventName, Packet payload) => Session.Lobby.Member.Lobby.Push(eventName, payload);
}
