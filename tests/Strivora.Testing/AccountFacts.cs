using Strivora.Game.Session;
using Strivora.Model.Accounts;

namespace Strivora.Testing;

/// <summary>What a client believes of its account, as lines that two logins can be compared by.</summary>
internal static class AccountFacts
{
    public static HashSet<string> Of(MainUser user) =>
    [
        .. Fields("account", user.account, except: nameof(Account.hasTutorial)),
        $"account.gold = {user.account.gold}",
        $"account.diamond = {user.account.diamond}",
        .. user.characterManager.characters.Values.SelectMany(character => Fields(character.key, character)),
        .. user.chestManager.timerChests.Select(chest => $"chest {chest.id} = {chest.chestSchema.key} {chest.isActiveTimer}"),
        .. user.chestManager.collectChests.Select(chest => $"{chest.chestSchema.key} = {chest.count}"),
    ];

    // Dates are left out: the client's clock lags the server's by the time that a message takes.
    private static IEnumerable<string> Fields(string owner, object record, string? except = null) =>
        record.GetType().GetFields()
            .Where(field => !field.IsStatic && field.FieldType != typeof(DateTime) && field.Name != except)
            .Select(field => $"{owner}.{field.Name} = {field.GetValue(record)}");
}
