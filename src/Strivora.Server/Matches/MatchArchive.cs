using Strivora.Core.Serialization;
using Strivora.Model;
using Strivora.Model.Accounts;
using Strivora.Model.Matches;
using Strivora.Server.Storage;

namespace Strivora.Server.Matches;

/// <summary>Hands out match ids, and keeps the results of each account's last matches.</summary>
internal sealed class MatchArchive(Database database)
{
    /// <summary>Far above any real result; a larger one is not kept.</summary>
    private const int MaxResultBytes = 16 * 1024;

    /// <summary>A scorer and an assister, as "scorer (assister)".</summary>
    private const int MaxHighlightLength = (2 * Account.MaxNameLength) + 3;

    public int NextMatchId() => database
        .Query("UPDATE server SET last_match_id = last_match_id + 1 RETURNING last_match_id", row => row.GetInt32(0))
        .Single();

    public void Add(int accountId, int matchId, string modeName, DateTime endTime, MatchResultInfo result)
    {
        KeepReadable(result);
        var bytes = new Packet().Write(result).Written.ToArray();
        if (bytes.Length > MaxResultBytes)
            return;

        database.Execute(
            "INSERT INTO match_results (account_id, match_id, mode_name, ended_at, result) VALUES ($1, $2, $3, $4, $5)",
            accountId, matchId, modeName, endTime.Ticks, bytes);
        database.Execute(
            """
            DELETE FROM match_results WHERE account_id = $1 AND match_id NOT IN
                (SELECT match_id FROM match_results WHERE account_id = $1 ORDER BY match_id DESC LIMIT $2)
            """,
            accountId, MatchHistoryInfo.KeptCount);
    }

    public MatchResultInfo? Find(int accountId, int matchId) => database
        .Query(
            "SELECT result FROM match_results WHERE account_id = $1 AND match_id = $2",
            row => Decode(row.GetFieldValue<byte[]>(0)),
            accountId, matchId)
        .SingleOrDefault();

    /// <summary>An account's kept matches, oldest first.</summary>
    public List<MatchHistoryInfo> HistoryOf(int accountId) => database.Query(
        "SELECT match_id, mode_name, ended_at, result FROM match_results WHERE account_id = $1 ORDER BY match_id",
        row =>
        {
            var result = Decode(row.GetFieldValue<byte[]>(3));
            return new MatchHistoryInfo
            {
                matchId = row.GetInt32(0),
                modeName = row.GetString(1),
                matchDate = new DateTime(row.GetInt64(2)),
                blueTeamScore = result.blueTeamScore,
                redTeamScore = result.redTeamScore,
                blueTeam = result.blueTeamUsers.ConvertAll(user => new MatchHistoryInfo.User(user, TeamType.Blue)),
                redTeam = result.redTeamUsers.ConvertAll(user => new MatchHistoryInfo.User(user, TeamType.Red)),
                isCustomMatch = result.isCustomMatch,
            };
        },
        accountId);

    /// <summary>
    /// Others read these names in the history, so each keeps only what a rename would accept. The result itself is
    /// the client's word and is never refused for a name.
    /// </summary>
    private static void KeepReadable(MatchResultInfo result)
    {
        foreach (var user in result.blueTeamUsers.Concat(result.redTeamUsers))
            user.userName = PlayerNames.Readable(user.userName, $"Player{user.accountId}");
        foreach (var highlight in result.highlights)
        {
            highlight.data = PlayerNames.KeepReadable(highlight.data, MaxHighlightLength);
            if (!PlayerNames.IsReadable(highlight.data))
                highlight.data = Highlight.Nobody;
        }
    }

    private static MatchResultInfo Decode(byte[] bytes) => new Packet().Decode(bytes).ReadRequired<MatchResultInfo>();
}
