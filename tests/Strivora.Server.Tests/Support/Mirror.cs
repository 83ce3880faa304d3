/*
 * Keeps a client's view of an account in step with the server, by applying replies and the shared
 * rules to the states read at login. Tests act through Player, pass the replies to the Take
 * methods or call Play, and set some properties themselves. CheckAgainstNewLogin then logs in
 * again and compares the two copies, so a server that stores something other than it told the
 * client is found out. Time comes from the server's test clock.
 */
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Matches;
using Strivora.Model.Rewards;
using Strivora.Model.Store;
using static Strivora.Server.Tests.Support.TestServer;

namespace Strivora.Server.Tests.Support;

/// <summary>A client's copy of its account: the states of one login, changed only by what the replies say.</summary>
internal sealed class Mirror
{
    private readonly TestServer server;

    public Mirror(TestServer server, TestPlayer player)
    {
        this.server = server;
        Player = player;
        Account = player.AccountAtLogin;
        Characters = StateOf("characterManager").Read<Dictionary<string, CharacterInfo>>() ?? [];
        Rank = StateOf("leagueManager").ReadInt32();
        Offer = StateOf("DailyCharacterOffer").ReadRequired<DailyCharacterOfferModel>();
        Mode = Tables.Modes.Single(mode => mode.ID == TestPlayer.ReadLobby(StateOf("lobbyManager")).modeID);

        // One packet holds both lists, and each read goes on where the last one stopped, so the
        // order must match the order in which the server writes them.
        var chests = StateOf("chestManager");
        TimerChests = chests.ReadRecords<TimerChestInfo>();
        CollectChests = chests.ReadRecords<CollectChestInfo>();

        var store = StateOf("storeManager");
        // The date is read only to move on to the count behind it.
        _ = store.ReadDateTime();
        Purchases = store.ReadInt32();
        ReadyTimes = store.Read<Dictionary<int, DateTime>>() ?? [];

        var calendar = StateOf("DailyLoginReward");
        IsLoginRewardOpen = calendar.ReadBool();
        LoginDay = calendar.ReadInt16();
    }

    public TestPlayer Player { get; }

    public Account Account { get; }

    public Dictionary<string, CharacterInfo> Characters { get; }

    /// <summary>
    /// Looked up on each use, so it follows a change of the current key, and throws when that
    /// character is not in the copy.
    /// </summary>
    public CharacterInfo Current => Characters[Account.currentCharacterKey];

    public List<TimerChestInfo> TimerChests { get; }

    public List<CollectChestInfo> CollectChests { get; }

    public Dictionary<int, DateTime> ReadyTimes { get; }

    public DailyCharacterOfferModel Offer { get; set; }

    public ModeSchema Mode { get; set; }

    public int Rank { get; set; }

    public int Purchases { get; set; }

    public bool IsLoginRewardOpen { get; }

    public short LoginDay { get; }

    private DateTime Now => server.Now;

    /// <summary>
    /// Logs in afresh, checks that the server's states equal this copy, and goes on with the new login.
    /// </summary>
    public Mirror CheckAgainstNewLogin()
    {
        var fresh = new Mirror(server, server.Login(Player.DeviceId));
        Assert.Equal(Snapshot(), fresh.Snapshot());
        return fresh;
    }

    public ChestResult TakeChest(Packet reply)
    {
        var result = reply.ReadRequired<ChestResult>();
        var unlocked = result.newCharacters.Select(character => character.key);
        // Must run before the grant, while Characters still holds only what was owned. If the copy
        // owns A and the chest brings A and B, only B may be listed as new, and several must come
        // in the same order.
        Assert.Equal(result.characterKeys.Keys.Except(Characters.Keys), unlocked);
        Tables.Characters.GrantChest(Account, Characters, result);
        return result;
    }

    /// <summary>Takes the record that a reply gives for a number of cards.</summary>
    public void TakeCharacter(Packet reply, int cards)
    {
        var character = reply.ReadRequired<CharacterInfo>();
        // The gold for cards is worked out from the record owned so far, so this must come before
        // AddCharacter takes in the replied one.
        if (Characters.TryGetValue(character.key, out var owned))
            Account.gold += Tables.Characters.ConvertedGold(owned, cards);
        CharacterRules.AddCharacter(Characters, character);
    }

    /// <summary>
    /// Plays a match on the server and repeats its effects on the copy. Most values are worked out
    /// here with the shared rules, while level, experience, bonus cups, rank and a timer chest are
    /// taken from the reply.
    /// </summary>
    public MatchFinishRewards Play(MatchResult result, byte goals = 0, bool isMvp = false)
    {
        var matchId = Player.BeginMatch();
        Assert.True(Mode.TryCharge(Account));
        Tables.Energy.TryPayMatch(Account, Current, Now);
        Account.hasTutorial = false;

        var own = new User { accountId = Account.id, goalCount = goals, assistCount = 1, isMvp = isMvp };
        // Moves only the date, so the match gets its length without the connection timing out.
        server.Clock.MoveDate(TestPlayer.QuickestMatch);
        var rewards = Player.EndMatch(TestPlayer.Report(matchId, result, own));
        Assert.NotNull(rewards);
        Account.CountMatch(own, result);
        Current.score = Tables.Ladder.FixedValues.CupsAfter(Current.score, result);
        if (result == MatchResult.win)
            Tables.Adverts.IncreaseRewarded(Account);

        // Worked out in every mode, because the stars below ask whether the league rose, but the
        // cups are written only in a ranked one.
        var ranked = Tables.Ladder.AfterRankedMatch(Account, result);
        if (Mode.IsRanked)
            (Account.score, Account.bonusCupScore, Rank) = (ranked.Cups, rewards.bonusCupScore, rewards.rank);

        // Compares the new level with the old, so it must stand before the next statement
        // overwrites the level.
        var stars = Tables.Stars.Total(Mode, result, own, rewards.level > Account.level, ranked.LeagueRose);
        (Account.level, Account.exp) = (rewards.level, rewards.exp);
        Assert.Equal(Collect(ChestKeys.Star, stars), rewards.starChestCount);
        Assert.Equal(Collect(ChestKeys.Mvp, isMvp ? 1 : 0), rewards.mvpChestCount);
        if (rewards.rewardTimerChest is { } chest)
            TimerChests.Add(chest);
        return rewards;
    }

    /// <summary>Does what a client does once a second.</summary>
    public void Refill()
    {
        Tables.Energy.RestoreAdverts(Account, Characters.Values, Now);
        foreach (var character in Characters.Values)
            Tables.Energy.Refill(character, Now);
    }

    private Packet StateOf(string view) => Player.Client.StateOf(view);

    /// <summary>
    /// Adds the items to the copy's chest and returns its new count for comparison with the reply.
    /// It is called with 0 items as well, and Single throws unless exactly one chest has the key.
    /// </summary>
    private int Collect(string key, int items)
    {
        var chest = CollectChests.Single(chest => chest.key == key);
        chest.CollectItems(Tables.Chests.Collect[key], items, Now);
        return chest.count;
    }

    private string Snapshot()
    {
        // Brings this copy up to the present time first. Both copies in a comparison do so,
        // otherwise time that passed since the last refill would show as a difference.
        Refill();
        // Collect chests are compared by key, count and the allowance as it stands now, not by
        // their whole records.
        var collected = CollectChests.Select(chest =>
            new { chest.key, chest.count, chest.Allowance(Tables.Chests.Collect[chest.key], Now).Value });
        return Describe(
            new { Account, Characters, TimerChests, collected, ReadyTimes, Offer, Mode.ID, Rank, Purchases });
    }
}
