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
        var around = rank > TopCount ? Around(board, accountId, rank) : [];
        return (Top(board), around);
    }

    private void Enter(string board, int accountId, int cups) => database.Execute(
        """
        INSERT INTO standings (board, account_id, cups) VALUES ($1, $2, $3)
        ON CONFLICT DO UPDATE SET cups = $3 WHERE cups <> $3
        """,
        board, accountId, cups);

    // Those with more cups come from the tally of each number of cups; only the account's equals are counted.
    private int RankOn(string board, int accountId) => database.Number(
        """
        SELECT 1
            + (SELECT coalesce(sum(accounts), 0) FROM cup_counts WHERE board = $1 AND cups > own.cups)
            + (SELECT count(*) FROM standings WHERE board = $1 AND cups = own.cups AND account_id < $2)
        FROM standings AS own WHERE board = $1 AND account_id = $2
        """,
        board, accountId) ?? 0;

    private List<LeagueUserInfo> Top(string board) => Rows(
        """
        SELECT id, name, avatar, cups
        FROM (SELECT account_id, cups FROM standings WHERE board = $1 ORDER BY cups DESC, account_id LIMIT $2)
        JOIN accounts ON id = account_id
        ORDER BY cups DESC, id
        """,
        1,
        board, TopCount);

    // Walks the index outwards from the account's own entry, so the cost does not grow with its rank. Each side is
    // two runs of the index, the account's equals and then the other cups, because the index sorts cups downwards
    // and ids upwards and a row comparison would not follow it.
    private List<LeagueUserInfo> Around(string board, int accountId, int rank)
    {
        var above = Math.Min(Neighbours, rank - TopCount - 1);
        return Rows(
            """
            WITH own AS (SELECT cups FROM standings WHERE board = $1 AND account_id = $2)
            SELECT id, name, avatar, cups
            FROM (SELECT account_id, cups FROM (
                      SELECT * FROM (SELECT account_id, cups FROM standings
                                     WHERE board = $1 AND cups = (SELECT cups FROM own) AND account_id < $2
                                     ORDER BY account_id DESC LIMIT $3)
                      UNION ALL
                      SELECT * FROM (SELECT account_id, cups FROM standings
                                     WHERE board = $1 AND cups > (SELECT cups FROM own)
                                     ORDER BY cups, account_id DESC LIMIT $3))
                  ORDER BY cups, account_id DESC LIMIT $3)
            JOIN accounts ON id = account_id
            UNION ALL
            SELECT id, name, avatar, cups
            FROM (SELECT account_id, cups FROM (
                      SELECT * FROM (SELECT account_id, cups FROM standings
                                     WHERE board = $1 AND cups = (SELECT cups FROM own) AND account_id >= $2
                                     ORDER BY account_id LIMIT $4)
                      UNION ALL
                      SELECT * FROM (SELECT account_id, cups FROM standings
                                     WHERE board = $1 AND cups < (SELECT cups FROM own)
                                     ORDER BY cups DESC, account_id LIMIT $4))
                  ORDER BY cups DESC, account_id LIMIT $4)
            JOIN accounts ON id = account_id
            ORDER BY cups DESC, id
            """,
            rank - above,
            board, accountId, above, Neighbours + 1);
    }

    private List<LeagueUserInfo> Rows(string sql, int firstRank, params ReadOnlySpan<object?> values)
    {
        var nextRank = firstRank;
        return database.Query(
            sql,
            row => new LeagueUserInfo
            {
                accountId = row.GetInt32(0),
                userName = row.GetString(1),
                avatarID = row.GetByte(2),
                score = row.GetInt32(3),
                rank = nextRank++,
            },
            values);
    }
}
