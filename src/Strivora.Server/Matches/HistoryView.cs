/*
 * Looks up the id that each request carries in the match archive, and replies with what is kept or
 * throws a refusal.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Matches;

/// <summary>Past matches: anybody's list, and the whole result of the player's own.</summary>
internal sealed class HistoryView(Session session) : ServerView(session, HistoryWire.View)
{
    protected override void Listen()
    {
        Answer(HistoryWire.Requests.GetMatchHistory, OnGetMatchHistory);
        Answer(HistoryWire.Requests.GetMatchHistoryResult, OnGetMatchHistoryResult);
    }

    private Packet OnGetMatchHistory(Packet request)
    {
        var history = Server.Matches.HistoryOf(request.ReadInt32());
        Refusal.If(history.Count == 0, "no match is kept");
        return Ok().Write(history);
    }

    /// <summary>
    /// The packet names only the match; the account comes from the session, so a match kept only
    /// for others is refused as missing.
    /// </summary>
    private Packet OnGetMatchHistoryResult(Packet request) =>
        Ok().Write(Server.Matches.Find(Session.UserID, request.ReadInt32())
            ?? throw new Refusal("no such match is kept"));
}
