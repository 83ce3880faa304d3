/*
 * Finds or creates the account of a device, then adjusts it in place before a login sees it. Open
 * drives the whole path: characters and chests are first matched to the loaded tables, then the
 * mode and login day are brought into range, and only then do the steps that depend on the clock
 * run. Create supplies only the starting values, because a new account passes through the same
 * steps as a stored one. Nothing here writes the adjusted state back.
 */
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Content;

namespace Strivora.Server.Accounts;

/// <summary>Makes new accounts, and brings stored ones up to the present time and the present tables.</summary>
internal sealed class AccountKeeper(ServerContext server, bool newAccountsPlayTutorial)
{
    private const int StartingGold = 100;
    private const int StartingDiamonds = 20;

    private readonly EconomyTables tables = server.Tables;

    /// <summary>The account of a device, new or old, as a login is to see it. The caller saves it.</summary>
    /// <param name="mayCreate">Asked only when the device has no account yet.</param>
    public AccountState Open(string deviceId, Func<bool> mayCreate)
    {
        var state = server.Accounts.FindByDevice(deviceId)
            ?? (mayCreate() ? server.Accounts.Add(deviceId, Create) : throw new Refusal("too many new accounts"));
        // Every opening during an unfinished match adds one to its restarts, so calling this twice
        // for one login would count two.
        if (state.OpenMatch is { } match)
            state.OpenMatch = match with { Restarts = match.Restarts + 1 };
        FitCharactersToTables(state);
        FitChestsToTables(state);
        // A mode that is gone or inactive gives way to the first active one, or to the first row
        // if none is active, so the table must not be empty.
        if (tables.FindMode(state.ModeId) is not { active: true })
            state.ModeId = (tables.Modes.FirstOrDefault(mode => mode.active) ?? tables.Modes[0]).ID;
        // With a calendar cut to 7 days, a stored day 12 goes back to 1, while day 7 stays.
        if (state.LoginDay > server.Content.Calendar.Count)
            state.LoginDay = 1;

        // The client restores the advert refills before its characters have arrived, so it must find this done.
        tables.Energy.RestoreAdverts(state.Account, state.Characters.Values, server.Now);
        // Shelved characters were taken out above, so they get no refill until their rows return.
        foreach (var character in state.Characters.Values)
            tables.Energy.Refill(character, server.Now);

        server.Seasons.CatchUp(state);
        if (server.DailyOffers.IsDue(state, server.Now))
            server.DailyOffers.Renew(state, server.Now);
        return state;
    }

    private AccountState Create(int id)
    {
        var now = server.Now;
        var account = new Account
        {
            id = id,
            name = $"Player{id}",
            level = 1,
            gold = StartingGold,
            diamond = StartingDiamonds,
            currentCharacterKey = CharacterInfo.DefaultKey,
            createTime = now,
            hasTutorial = newAccountsPlayTutorial,
            lastAdUpdate = now,
            saleTime = now,
            seasonID = server.Seasons.Current.Id,
        };
        // The account's initial count of rewarded adverts is only ever lowered to the table's
        // limit, not raised to it.
        account.remainingRewarded = Math.Min(account.remainingRewarded, tables.Adverts.maxLobbyRewarded);

        var state = new AccountState { Account = account };
        server.Grants.Cards(state, CharacterInfo.DefaultKey, 0, now);
        return state;
    }

    private void FitCharactersToTables(AccountState state)
    {
        var rules = tables.Characters;
        // Shelved characters are tested again at each login, after the owned ones, so one whose
        // row is back joins the end of the order. The lookup is built at once, which lets both
        // collections be replaced from it.
        var hasRow = state.Characters.Values.Concat(state.ShelvedCharacters)
            .ToLookup(character => rules.Schemas.Find(character.key) is not null);
        state.Characters = hasRow[true].ToDictionary(character => character.key);
        state.ShelvedCharacters = [.. hasRow[false]];

        // Only owned characters are capped; a shelved one keeps its level until it returns.
        foreach (var character in state.Characters.Values)
            character.level = (byte)Math.Min(character.level, rules.MaxLevel);
        // The selected character may just have been shelved, and CurrentCharacter throws for a key
        // that is not owned.
        if (!state.Characters.ContainsKey(state.Account.currentCharacterKey))
            state.Account.currentCharacterKey = CharacterInfo.DefaultKey;
    }

    private void FitChestsToTables(AccountState state)
    {
        var chests = tables.Chests;
        state.TimerChests.RemoveAll(chest => chests.Timer.Find(chest.key) is null);
        // Any tutorial chest left from an earlier login goes first, so the one added below never
        // becomes a second.
        state.CollectChests.RemoveAll(chest => chest.key == ChestKeys.Tutorial);

        foreach (var key in (ReadOnlySpan<string>)[ChestKeys.Star, ChestKeys.Mvp])
        {
            // An existing chest keeps its progress. A missing one must be added, since
            // CollectChest throws when it finds none.
            if (!state.CollectChests.Exists(chest => chest.key == key))
                state.CollectChests.Add(new CollectChestInfo(state.NextRecordId(), chests.Collect[key], server.Now));
        }

        // The tutorial starts from its beginning at every login, and its menu stage opens this chest.
        if (state.Account.hasTutorial)
        {
            // The count starts at the number of items needed, so the chest is full from the
            // outset.
            var schema = chests.Collect[ChestKeys.Tutorial];
            state.CollectChests.Add(
                new CollectChestInfo(state.NextRecordId(), schema, server.Now) { count = schema.needItemCount });
        }
    }
}
