/*
 * Creates the tables, indexes and triggers of the SQLite database, and carries an older database
 * forward while the Database constructor opens it. The database's own user_version counts the
 * steps already taken, and BringUpToDate runs the remaining ones in order within one transaction,
 * so a step that fails undoes them all and the constructor throws. After that the triggers adjust
 * cup_counts as rows of standings are inserted, updated or deleted, so code that writes standings
 * does not count for itself.
 */
namespace Strivora.Server.Storage;

/// <summary>The tables of the server's database. Dates are ticks on the server's clock.</summary>
internal static class Schema
{
    /// <summary>Step n leads from version n to version n + 1. A released step is never edited: add the next.</summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE server (
            device_salt   BLOB NOT NULL,
            last_match_id INTEGER NOT NULL
        ) STRICT;
        INSERT INTO server VALUES (randomblob(32), 0);

        CREATE TABLE seasons (
            id         INTEGER PRIMARY KEY,
            started_at INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE accounts (
            id          INTEGER PRIMARY KEY,
            device_hash BLOB NOT NULL UNIQUE,
            name        TEXT NOT NULL,
            avatar      INTEGER NOT NULL,
            state       TEXT NOT NULL
        ) STRICT;

        CREATE TABLE standings (
            board      TEXT NOT NULL,
            account_id INTEGER NOT NULL REFERENCES accounts,
            cups       INTEGER NOT NULL,
            PRIMARY KEY (board, account_id)
        ) STRICT, WITHOUT ROWID;
        CREATE INDEX standings_in_order ON standings (board, cups DESC, account_id);

        CREATE TABLE match_results (
            account_id INTEGER NOT NULL REFERENCES accounts,
            match_id   INTEGER NOT NULL,
            mode_name  TEXT NOT NULL,
            ended_at   INTEGER NOT NULL,
            result     BLOB NOT NULL,
            PRIMARY KEY (account_id, match_id)
        ) STRICT;

        CREATE TABLE feedback (
            account_id INTEGER NOT NULL REFERENCES accounts,
            sent_at    INTEGER NOT NULL,
            message    TEXT NOT NULL,
            mail       TEXT
        ) STRICT;
        CREATE INDEX feedback_by_sender ON feedback (account_id, sent_at);
        """,
        """
        -- How many accounts hold each number of cups on a board, kept by the triggers, so a rank adds up a row per
        -- number of cups above instead of counting every account above.
        CREATE TABLE cup_counts (
            board    TEXT NOT NULL,
            cups     INTEGER NOT NULL,
            accounts INTEGER NOT NULL,
            PRIMARY KEY (board, cups)
        ) STRICT, WITHOUT ROWID;
        INSERT INTO cup_counts SELECT board, cups, count(*) FROM standings GROUP BY board, cups;

        CREATE TRIGGER standing_added AFTER INSERT ON standings BEGIN
            INSERT INTO cup_counts VALUES (new.board, new.cups, 1)
            ON CONFLICT DO UPDATE SET accounts = accounts + 1;
        END;
        CREATE TRIGGER standing_removed AFTER DELETE ON standings BEGIN
            UPDATE cup_counts SET accounts = accounts - 1 WHERE board = old.board AND cups = old.cups;
            DELETE FROM cup_counts WHERE board = old.board AND cups = old.cups AND accounts = 0;
        END;
        CREATE TRIGGER standing_changed AFTER UPDATE ON standings BEGIN
            UPDATE cup_counts SET accounts = accounts - 1 WHERE board = old.board AND cups = old.cups;
            DELETE FROM cup_counts WHERE board = old.board AND cups = old.cups AND accounts = 0;
            INSERT INTO cup_counts VALUES (new.board, new.cups, 1)
            ON CONFLICT DO UPDATE SET accounts = accounts + 1;
        END;
        """,
    ];

    /// <exception cref="InvalidDataException">A newer server has written the database.</exception>
    public static void BringUpToDate(Database database) => database.Transaction(() =>
    {
        // SQLite reports 0 for a database whose user_version was never set, so a new one starts at
        // the first step.
        var version = database.Number("PRAGMA user_version") ?? 0;
        // With two steps, a database at version 3 is refused before anything in it changes, while
        // one at version 2 passes and the loop below has nothing to do.
        if (version > Steps.Length)
            throw new InvalidDataException("it was written by a newer version of the game");

        for (; version < Steps.Length; version++)
            database.ExecuteScript($"{Steps[version]} PRAGMA user_version = {version + 1};");
    });
}
