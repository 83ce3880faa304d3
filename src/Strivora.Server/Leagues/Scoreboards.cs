using Strivora.Model.Leagues;
using Strivora.Server.Accounts;
using Strivora.Server.Storage;

namespace Strivora.Server.Leagues;

/// <summary>One board for each season and one for each character: most cups first, then the older account.</summary>
internal sealed class Scoreboards(Database database)
{
    public const int TopCount = 100;

    /// <summary>The rows shown on either side of a player who is not among the top.</summary>
    public const int Neighbours = 3;

    public static string OfSeason(int seasonId) => $"season/{seasonId}";

    public static string OfCharacter(string key) => $"character/{key}";

    /// <summary>Writes an account's cups to every board on which it stands.</summary>
    public void Enter(AccountState state)
    {
        var account = state.Account;
        if (state.IsRanked)
            Enter(OfSeason(account.seasonID), account.id, account.score);
        if (account.totalMatch == 0)
            return;

        foreach (var character in state.Characters.Values)
            Enter(OfCharacter(character.key), account.id, character.score);
    }

    /// <summary>The account's place on its season's board, from 1; 0 when it is not on it.</summary>
    public int RankOf(AccountState state) =>
        state.IsRanked ? RankOn(OfSeason(state.Account.seasonID), state.Account.id) : 0;

    /// <summary>The top of a board, and the rows around an account that are not already in it.</summary>
    public (List<LeagueUserInfo> Top, List<LeagueUserInfo> Around) Read(string board, int accountId)
    {
        var rank = RankOn(board, accountId);
        var around = rank > TopCount ? Rows(board, Math.Max(TopCount + 1, rank - Neighbours), rank + Neighbours) : [];
        return (Rows(board, 1, TopCount), around);
    }

    private void Enter(string board, int accountId, int cups) => database.Execute(
        """
        INSERT INTO standings (board, account_id, cups) VALUES ($1, $2, $3)
        ON CONFLICT DO UPDATE SET cups = $3 WHERE cups <> $3
        """,
        board, accountId, cups);

    // Two counts, because each is one run of the index; an OR would test every row of the board.
    private int RankOn(string board, int accountId) => database.Number(
        """
        SELECT 1
            + (SELECT count(*) FROM standings WHERE board = $1 AND cups > own.cups)
            + (SELECT count(*) FROM standings WHERE board = $1 AND cups = own.cups AND account_id < $2)
        FROM standings AS own WHERE board = $1 AND account_id = $2
        """,
        board, accountId) ?? 0;

    private List<LeagueUserInfo> Rows(string board, int firstRank, int lastRank)
    {
        var nextRank = firstRank;
        return database.Query(
            """
            SELECT id, name, avatar, cups
            FROM (SELECT account_id, cups FROM standings WHERE board = $1
                  ORDER BY cups DESC, account_id LIMIT $2 OFFSET $3)
            JOIN accounts ON id = account_id
            ORDER BY cups DESC, id
            """,
            row => new LeagueUserInfo
            {
                accountId = row.GetInt32(0),
                userName = row.GetString(1),
                avatarID = row.GetByte(2),
                score = row.GetInt32(3),
                rank = nextRank++,
            },
            board, lastRank - firstRank + 1, firstRank - 1);
    }
}
