/*
 * Adds a lobby's own details to the shared user fields: readiness, state and the chosen character.
 * Read and Write must handle the same fields in the same order, the base class's first, or each
 * later value is taken from the wrong place.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;

namespace Strivora.Model.Lobbies;

/// <summary>A member of a lobby, or a user invited to it.</summary>
public sealed class LobbyUserInfo : UserInfoBase
{
    public bool isReadyForFind;
    public UserState state;
    public CharacterInfo selectedCharacter = new();

    public LobbyUserInfo()
    {
    }

    /// <summary>
    /// Readiness is not a parameter, so a new member starts as not ready.
    /// </summary>
    public LobbyUserInfo(Account account, UserState state, CharacterInfo selectedCharacter)
    {
        accountId = account.id;
        userName = account.name;
        this.state = state;
        this.selectedCharacter = selectedCharacter;
    }

    public override void Read(Packet p)
    {
        base.Read(p);
        isReadyForFind = p.ReadBool();
        state = p.Read<UserState>();
        selectedCharacter = p.ReadRequired<CharacterInfo>();
    }

    public override void Write(Packet p)
    {
        base.Write(p);
        p.Write(isReadyForFind).Write(state).Write(selectedCharacter);
    }
}
