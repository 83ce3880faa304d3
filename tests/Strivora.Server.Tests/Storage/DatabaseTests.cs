/*
 * Tests how transactions nest and gather, and what a player and the stored account look like when
 * a write or the final store fails. The later tests run a real server on the temporary folder and
 * open the same file through a second Database, which plants triggers that make the server's own
 * writes fail, or sets the file back to an older layout. The last test starts the server on files
 * that it must refuse. Sums and JSON snapshots show exactly what was kept.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Matches;
using Strivora.Server.Logging;
using Strivora.Server.Storage;

namespace Strivora.Server.Tests.Storage;

public sealed class DatabaseTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// A server started on this folder keeps its accounts in this file, which lets the tests change
    /// its database from outside.
    /// </summary>
    private string DatabasePath => folder.PathOf("accounts.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The inserted values are powers of two, so a sum names the rows that stayed: 5 is 1 + 4, and
    /// 7 would mean that the refused 2 was kept.
    /// </summary>
    [Fact]
    public void A_part_that_fails_is_undone_alone_and_the_whole_is_stored_without_it()
    {
        using var database = new Database(DatabasePath);
        database.ExecuteScript("CREATE TABLE notes (n INTEGER)");
        database.Transaction(() =>
        {
            database.Execute("INSERT INTO notes VALUES (1)");
            Assert.Throws<InvalidOperationException>(() => database.Transaction(() =>
            {
                database.Execute("INSERT INTO notes VALUES (2)");
                throw new InvalidOperationException("refused");
            }));
            database.Transaction(() => database.Execute("INSERT INTO notes VALUES (4)"));
        });

        // A second connection sees only committed rows, so the sum also proves that the outer
        // transaction reached the file.
        using var reader = new Database(DatabasePath);
        Assert.Equal(5, reader.Number("SELECT sum(n) FROM notes"));
    }

    [Fact]
    public void Gathered_transactions_are_stored_at_the_end_and_a_failed_store_loses_them_all_and_says_so()
    {
        using var database = new Database(DatabasePath);
        database.ExecuteScript(
            """
            CREATE TABLE notes (n INTEGER);
            CREATE TABLE parents (id INTEGER PRIMARY KEY);
            CREATE TABLE children (parent INTEGER REFERENCES parents (id) DEFERRABLE INITIALLY DEFERRED);
            """);
        using var reader = new Database(DatabasePath);

        // Gather returns the failure of the final store instead of throwing it, and null when all
        // was stored. A transaction that throws inside is undone alone and does not count as a
        // loss.
        var loss = database.Gather(() =>
        {
            database.Transaction(() => database.Execute("INSERT INTO notes VALUES (1)"));
            Assert.Throws<InvalidOperationException>(() => database.Transaction(() =>
            {
                database.Execute("INSERT INTO notes VALUES (2)");
                throw new InvalidOperationException("refused");
            }));
            database.Transaction(() => database.Execute("INSERT INTO notes VALUES (4)"));
            // In SQL the sum over no rows is NULL, so null here means that the other connection
            // sees neither the 1 nor the 4 yet.
            Assert.Null(reader.Number("SELECT sum(n) FROM notes"));
        });
        Assert.Null(loss);
        Assert.Equal(5, reader.Number("SELECT sum(n) FROM notes"));

        // A child without its parent passes each statement, and fails only the store at the end.
        loss = database.Gather(() =>
        {
            database.Transaction(() => database.Execute("INSERT INTO notes VALUES (8)"));
            database.Transaction(() => database.Execute("INSERT INTO children VALUES (7)"));
        });
        Assert.Contains("FOREIGN KEY", loss?.Message);
        // The 8 is lost along with the orphan child, although its own transaction ended well;
        // otherwise the sum would be 13.
        Assert.Equal(5, reader.Number("SELECT sum(n) FROM notes"));

        // Nothing is left open: the next transaction stands alone again.
        database.Transaction(() => database.Execute("INSERT INTO notes VALUES (16)"));
        // 21 is 1 + 4 + 16, seen by the reader at once and still without the 2 and the 8.
        Assert.Equal(21, reader.Number("SELECT sum(n) FROM notes"));
    }

    [Fact]
    public void Players_whose_changes_of_a_tick_are_not_stored_get_no_answer_and_come_back_to_what_is_stored()
    {
        using var server = new TestServer(folder: folder.Path);
        var player = server.Login("a");
        var bystander = server.Login("b");
        var avatar = player.Stored.Account.avatarID;

        using var meddler = new Database(DatabasePath);
        // The trigger adds a child without a parent on each update of accounts. The key is
        // deferred, so the update itself succeeds and only the commit fails, after the request has
        // been handled.
        meddler.ExecuteScript(
            """
            CREATE TABLE parents (id INTEGER PRIMARY KEY);
            CREATE TABLE children (parent INTEGER REFERENCES parents (id) DEFERRABLE INITIALLY DEFERRED);
            CREATE TRIGGER lost AFTER UPDATE ON accounts BEGIN INSERT INTO children VALUES (7); END;
            """);
        // Picks a value that surely differs from the present one: 1 becomes 2, and anything else
        // becomes 1.
        var other = (byte)(avatar == 1 ? 2 : 1);
        Assert.Null(player.TryAsk("socialManager", "OnUpdateAvatarIcon", new Packet().Write(other)));
        // RemoveAll counts the errors and also takes them out of the log, since TestServer.Dispose
        // fails the test on any that are left.
        Assert.Equal(1, server.Log.RemoveAll(entry => entry.Level == ServerLogLevel.Error));
        Assert.Equal(avatar, player.Stored.Account.avatarID);
        // Two players logged in and one is left online: the one whose change was lost is dropped,
        // and the bystander is still answered.
        Assert.Equal(1, server.Server.PlayersOnline);
        Assert.NotNull(bystander.TryAsk("socialManager", "OnGetProfileUser", new Packet().Write(player.Id)));

        meddler.ExecuteScript("DROP TRIGGER lost");
        // The first login is gone, so the player needs a new one, and its states must show the old
        // avatar rather than the lost change.
        var again = server.Login("a");
        Assert.Equal(avatar, again.AccountAtLogin.avatarID);
        Assert.True(again.Ask("socialManager", "OnUpdateAvatarIcon", new Packet().Write(other)).ReadBool());
        Assert.Equal(other, again.Stored.Account.avatarID);
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_nothing_of_its_request()
    {
        using var server = new TestServer(folder: folder.Path);
        var player = server.Login("a");
        var report = TestPlayer.Report(player.BeginMatch(), MatchResult.win).Write(new MatchResultInfo());
        var before = TestServer.Describe(player.Stored);
        // Lets the match last long enough to be rewarded, so that the planted trigger is the only
        // reason for the refusal.
        server.Clock.MoveDate(TestPlayer.QuickestMatch);

        using var meddler = new Database(DatabasePath);
        // This trigger aborts the update statement itself, so the request fails midway, not at the
        // final commit.
        meddler.ExecuteScript("CREATE TRIGGER full BEFORE UPDATE ON accounts BEGIN SELECT raise(ABORT, 'full'); END");
        // Null stands for a push that carries the error flag, so this player does get an answer
        // and stays connected.
        Assert.Null(player.EndMatch(report));
        Assert.Equal(1, server.Log.RemoveAll(entry => entry.Level == ServerLogLevel.Error));
        Assert.Equal(before, TestServer.Describe(player.Stored));
        // Adds up the rows of two other tables, so 0 means that neither kept anything of the
        // failed request.
        Assert.Equal(
            0, meddler.Number("SELECT (SELECT count(*) FROM standings) + (SELECT count(*) FROM match_results)"));

        meddler.ExecuteScript("DROP TRIGGER full");
        // The same report with the same match id is now accepted, so the failure did not use up
        // the match.
        Assert.NotNull(player.EndMatch(report));
    }

    [Fact]
    public void A_database_from_before_the_cup_tally_keeps_its_ranks()
    {
        using (var server = new TestServer(folder: folder.Path))
        {
            foreach (var (deviceId, cups) in new[] { ("a", 30), ("b", 50), ("c", 30) })
            {
                server.Server.EditAccount(deviceId, state =>
                {
                    state.Account.score = cups;
                    state.Account.totalMatch = 1;
                    state.IsRanked = true;
                });
            }
        }

        // Removes the tally with its triggers and sets the version back to 1. The server before it
        // is disposed first, and the next start has to rebuild what is missing.
        using (var older = new Database(DatabasePath))
        {
            older.ExecuteScript(
                """
                DROP TRIGGER standing_added; DROP TRIGGER standing_removed; DROP TRIGGER standing_changed;
                DROP TABLE cup_counts; PRAGMA user_version = 1;
                """);
        }

        using var upgraded = new TestServer(folder: folder.Path);
        // With 50 cups b leads, while a and c tie at 30 and still get ranks of their own, 2 and 3.
        Assert.Equal(
            [2, 1, 3],
            new[] { "a", "b", "c" }.Select(id => upgraded.Login(id).Client.StateOf("leagueManager").ReadInt32()));
    }

    [Theory]
    [InlineData("newer")]
    [InlineData("garbled")]
    [InlineData("empty")]
    public void A_newer_or_damaged_database_stops_the_start_and_is_left_as_it_is(string kind)
    {
        if (kind == "newer")
        {
            using var database = new Database(DatabasePath);
            database.ExecuteScript("PRAGMA user_version = 99");
        }
        else
        {
            // An existing file of zero bytes is refused, whereas a folder without the file is a
            // normal first start, as in the tests above.
            File.WriteAllText(DatabasePath, kind == "empty" ? "" : new string('x', 5000));
        }

        // The bytes are read after the using block has closed the database, and compared again
        // after the failed start to show that nothing was written.
        var before = File.ReadAllBytes(DatabasePath);
        var failure = Assert.Throws<ServerStartException>(() => new TestServer(folder: folder.Path));
        Assert.Contains(DatabasePath, failure.Message);
        Assert.Equal(before, File.ReadAllBytes(DatabasePath));
    }
}
