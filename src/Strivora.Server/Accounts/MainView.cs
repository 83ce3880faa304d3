using Strivora.Core.Serialization;
using Strivora.Model;
using Strivora.Model.Matches;
using Strivora.Model.Rewards;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Accounts;

/// <summary>
/// The account, and the two ends of a match. Its state is never pushed: the client would load its menu anew.
/// </summary>
internal sealed class MainView(Session session) : ServerView(session, MainWire.View)
{
    private const int MaxAdvertisingIdLength = 64;

    protected override void WriteState(Packet state) => state.Write(State.Account).Write(false);

    protected override void Listen()
    {
        Answer(MainWire.Requests.BeginMatch, BeginMatch, refuse: CancelFinding);

        // Without a result the client would stay in the match for good; with the error it logs in afresh.
        Handle(MainWire.Requests.EndMatch, EndMatch, refuse: () => PushResult(rewards: null));
        Handle(MainWire.Requests.SaveAdvertisingID, OnSaveAdvertisingID);
        Answer(MainWire.Requests.LoginWithFacebook, OnLoginWithFacebook);
        Answer(MainWire.Requests.ChangeFacebookID, OnChangeFacebookID);
    }

    // A social-network id comes without proof, so it finds no account and relinks none.
    private static Packet OnLoginWithFacebook(Packet request) => new Packet().Write(false);

    private static Packet OnChangeFacebookID(Packet request) => OnLoginWithFacebook(request);

    private Packet BeginMatch(Packet request)
    {
        Refusal.If(Server.IsMaintenanceAnnounced, "maintenance is announced");
        var member = Session.Lobby.Member;
        var matchId = Session.Change(state =>
        {
            var id = Server.Matches.NextMatchId();
            Server.Settlement.Begin(state, id, member.Lobby.Mode, Now);
            return id;
        });

        member.BeginPlaying();
        return new Packet().Write(matchId);
    }

    /// <summary>Any reply would start the match. This push ends the search and gives the client its fee back.</summary>
    private Packet? CancelFinding()
    {
        Session.Lobby.Push(LobbyWire.Pushes.FindingCanceled);
        return null;
    }

    private void EndMatch(Packet report)
    {
        var matchId = report.ReadInt32();
        var own = report.ReadRequired<User>();
        var result = report.Read<MatchResult>();
        _ = report.ReadBool(); // A test match is rewarded like any other.
        var details = report.Available ? report.Read<MatchResultInfo>() : null;
        Refusal.Unless(Enum.IsDefined(result), "no such result");

        var rewards = Session.Change(state =>
        {
            var (mode, granted) = Server.Settlement.End(state, matchId, own, result, details, Now);
            if (details is not null)
                Server.Matches.Add(state.Account.id, matchId, mode.modeName, Now, details);

            Server.Scoreboards.Enter(state);
            granted.rank = Server.Scoreboards.RankOf(state);
            return granted;
        });

        Session.Lobby.Member.StopPlaying();
        PushResult(rewards);
    }

    private void PushResult(MatchFinishRewards? rewards) =>
        Session.Lobby.Push(LobbyWire.Pushes.MyMatchResult, new Packet().Write(rewards is null).Write(rewards));

    private void OnSaveAdvertisingID(Packet payload)
    {
        var id = payload.ReadString();
        Refusal.If(id?.Length > MaxAdvertisingIdLength, "the id is too long");
        Session.Change(state => state.AdvertisingId = id);
    }
}
