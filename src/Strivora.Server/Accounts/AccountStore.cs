using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Strivora.Server.Leagues;
using Strivora.Server.Storage;

namespace Strivora.Server.Accounts;

/// <summary>The accounts in the database. A device id is the key to its account, so only its hash is kept.</summary>
internal sealed class AccountStore(Database database, Scoreboards scoreboards)
{
    // Bots play under the five ids after their user's, so real accounts stay ten apart.
    private const int AccountIdStep = 10;
    private const int IdBeforeFirst = 1000;

    private readonly byte[] salt =
        database.Query("SELECT device_salt FROM server", row => row.GetFieldValue<byte[]>(0)).Single();

    public AccountState? Find(int id) => Read("SELECT state FROM accounts WHERE id = $1", id);

    public AccountState? FindByDevice(string deviceId) =>
        Read("SELECT state FROM accounts WHERE device_hash = $1", Hash(deviceId));

    /// <summary>Stores the account that <paramref name="create"/> makes for the next free id.</summary>
    public AccountState Add(string deviceId, Func<int, AccountState> create)
    {
        var state = create((database.Number("SELECT max(id) FROM accounts") ?? IdBeforeFirst) + AccountIdStep);
        var account = state.Account;
        database.Execute(
            "INSERT INTO accounts (id, device_hash, name, avatar, state) VALUES ($1, $2, $3, $4, $5)",
            account.id, Hash(deviceId), account.name, account.avatarID, ToJson(state));
        return state;
    }

    /// <summary>Writes an account, and its places on the boards with it.</summary>
    public void Save(AccountState state) => database.Transaction(() =>
    {
        var account = state.Account;
        database.Execute(
            "UPDATE accounts SET name = $2, avatar = $3, state = $4 WHERE id = $1 AND state <> $4",
            account.id, account.name, account.avatarID, ToJson(state));
        scoreboards.Enter(state);
    });

    private static string ToJson(AccountState state) =>
        JsonSerializer.Serialize(state, AccountJson.Default.AccountState);

    private AccountState? Read(string sql, object key) => database
        .Query(sql, row => JsonSerializer.Deserialize(row.GetString(0), AccountJson.Default.AccountState), key)
        .SingleOrDefault();

    private byte[] Hash(string deviceId) => HMACSHA256.HashData(salt, Encoding.UTF8.GetBytes(deviceId));
}
