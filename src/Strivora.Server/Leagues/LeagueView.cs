using Strivora.Core.Serialization;
using Strivora.Model;
using Strivora.Model.Leagues;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Leagues;

/// <summary>The season, its boards and its prize.</summary>
internal sealed class LeagueView(Session session) : ServerView(session, LeagueWire.View)
{
    public override void FollowClock(DateTime now)
    {
        if (!Server.Seasons.IsBehind(State))
            return;

        Session.Change(Server.Seasons.CatchUp);
        PushState();
    }

    protected override void WriteState(Packet state)
    {
        var (id, startTime) = Server.Seasons.Current;
        state.Write(Server.Scoreboards.RankOf(State)).Write(id).Write(startTime);

        // The notice goes with every state: at a login, the request for it shows that the client's view exists.
        if (State.EndedSeasonRank is { } lastRank)
            Push(LeagueWire.Pushes.EndSeason, new Packet().Write(lastRank));
    }

    protected override void Listen()
    {
        Answer(LeagueWire.Requests.GetUsersScoreboard, GetUsersScoreboard, refuse: EmptyBoard);
        Answer(LeagueWire.Requests.GetCharacterScoreboard, GetCharacterScoreboard, refuse: EmptyBoard);

        // Any reply makes the client credit the prize, so a failure is left to time out.
        Answer(LeagueWire.Requests.TakeSeasonRewards, OnTakeSeasonRewards, refuse: () => null);
    }

    private static Packet EmptyBoard() => new Packet().Write(new List<LeagueUserInfo>()).Write(false);

    private Packet GetUsersScoreboard(Packet request) => Board(Scoreboards.OfSeason(Server.Seasons.Current.Id));

    private Packet GetCharacterScoreboard(Packet request) => Board(Scoreboards.OfCharacter(request.ReadText()));

    private Packet Board(string board)
    {
        var (top, around) = Server.Scoreboards.Read(board, Session.UserID);
        var reply = new Packet().Write(top).Write(around.Count > 0);
        return around.Count > 0 ? reply.Write(around) : reply;
    }

    private Packet OnTakeSeasonRewards(Packet request)
    {
        Session.Change(Server.Seasons.PayPrize);
        return new Packet().Write(State.Account.score);
    }
}
