using Strivora.Core.Serialization;
using Strivora.Model;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Social;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Social;

/// <summary>Profiles, and the player's own name and avatar.</summary>
internal sealed class SocialView(Session session) : ServerView(session, SocialWire.View)
{
    protected override void Listen()
    {
        Answer(
            SocialWire.Requests.GetProfileUser,
            OnGetProfileUser,
            refuse: () => new Packet().Write((ProfileUserInfo?)null));
        Answer(SocialWire.Requests.TakeAllFriends, OnTakeAllFriends);
        Answer(SocialWire.Requests.TakeReceiveRequest, OnTakeReceiveRequest);
        Answer(SocialWire.Requests.EditNickname, OnEditNickname);
        Answer(SocialWire.Requests.UpdateAvatarIcon, OnUpdateAvatarIcon);
    }

    // No message asks for a friendship or grants one, so both lists are always empty.
    private static Packet OnTakeAllFriends(Packet request) => new Packet().Write(new List<SocialUserInfo>());

    private static Packet OnTakeReceiveRequest(Packet request) => OnTakeAllFriends(request);

    private Packet OnGetProfileUser(Packet request)
    {
        // A player online holds his account as it is stored, and reading it there spares the database and the parse.
        var id = request.ReadInt32();
        var other = (Server.Online.TryGet(id, out var online) ? online.State : Server.Accounts.Find(id)) ??
            throw new Refusal("no such account");

        // An account that has not been seen since a season ended still holds its place in that one.
        var rank = Server.Seasons.IsBehind(other) ? 0 : Server.Scoreboards.RankOf(other);
        var league = Tables.Ladder.GetLeagueFromCupCount(other.Account.score).leagueSchema.index;
        var best = CharacterInfo.Best(
            other.Characters.Values.Where(character => Tables.Characters.Schemas.Find(character.key) is not null));
        return new Packet().Write(
            new ProfileUserInfo(other.Account, rank, rank == 0 ? ProfileUserInfo.Unranked : league, best));
    }

    private Packet OnEditNickname(Packet request)
    {
        var name = request.ReadText();
        Session.Change(state =>
        {
            var account = state.Account;
            Refusal.Unless(account.CanBeRenamedTo(name), "the name is not allowed");
            Refusal.If(account.diamond < Tables.FixedValues.RenamePrice(account), "too few diamonds");
            Tables.FixedValues.Rename(account, name);
        });

        Session.Lobby.Member.Lobby.Push(
            LobbyWire.Pushes.UpdateAUserName, new Packet().Write(Session.UserID).Write(name));
        return Ok();
    }

    private Packet OnUpdateAvatarIcon(Packet request)
    {
        var avatar = request.ReadByte();
        Refusal.Unless(avatar < Account.AvatarCount, "no such avatar");
        Session.Change(state => state.Account.avatarID = avatar);
        return Ok();
    }
}
