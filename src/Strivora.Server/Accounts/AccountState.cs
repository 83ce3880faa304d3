using System.Text.Json.Serialization;
using Strivora.Core.Tools;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Store;
using Strivora.Server.Matches;

namespace Strivora.Server.Accounts;

/// <summary>
/// All that the server keeps of one player. It is stored as JSON, so the names are part of the format.
/// </summary>
public sealed class AccountState
{
    public Account Account { get; set; } = new();

    /// <summary>The owned characters by key, in the order in which they were gained.</summary>
    public Dictionary<string, CharacterInfo> Characters { get; set; } = [];

    /// <summary>Owned characters that the present tables lack. They return when their rows do.</summary>
    public List<CharacterInfo> ShelvedCharacters { get; set; } = [];

    public List<TimerChestInfo> TimerChests { get; set; } = [];

    public List<CollectChestInfo> CollectChests { get; set; } = [];

    /// <summary>The last chest that was won while no slot was free, until it is bought open.</summary>
    public string? BonusChestKey { get; set; }

    public bool HasOpenedTutorialChest { get; set; }

    /// <summary>The game mode of the player's lobby.</summary>
    public int ModeId { get; set; }

    public OpenMatch? OpenMatch { get; set; }

    /// <summary>The player has played a ranked match in the account's season, and so stands on its board.</summary>
    public bool IsRanked { get; set; }

    /// <summary>The final rank in a season whose prize is still to be taken; 0 for a player who had none.</summary>
    public int? EndedSeasonRank { get; set; }

    /// <summary>The day of the login calendar whose reward comes next, from 1.</summary>
    public short LoginDay { get; set; } = 1;

    public DateTime NextLoginRewardTime { get; set; }

    /// <summary>The earliest date there is, for a player who has never bought anything.</summary>
    public DateTime LastPurchaseDate { get; set; }

    public int TotalPurchaseCount { get; set; }

    /// <summary>When each video item that was ever taken is ready again, by its row.</summary>
    public Dictionary<int, DateTime> VideoReadyTimes { get; set; } = [];

    public DailyCharacterOfferModel DailyOffer { get; set; } = new();

    public string? AdvertisingId { get; set; }

    /// <summary>The last id that one of this account's characters or chests was given.</summary>
    public int LastRecordId { get; set; }

    [JsonIgnore]
    public CharacterInfo CurrentCharacter => Characters[Account.currentCharacterKey];

    public int NextRecordId() => ++LastRecordId;

    public CollectChestInfo CollectChest(string key) => CollectChests.First(chest => chest.key == key);

    /// <exception cref="Refusal">The player has no character of that key.</exception>
    internal CharacterInfo Owned(string key) =>
        Characters.GetValueOrDefault(key) ?? throw new Refusal("the character is not owned");

    /// <exception cref="Refusal">The player has too little.</exception>
    internal void PayGold(int price)
    {
        Refusal.If(Account.gold < price, "too little gold");
        Account.gold -= price;
    }

    /// <exception cref="Refusal">The player has too few.</exception>
    internal void PayDiamonds(int price)
    {
        Refusal.If(Account.diamond < price, "too few diamonds");
        Account.diamond -= price;
    }

    internal void CountPurchase(DateTime now)
    {
        LastPurchaseDate = now;
        TotalPurchaseCount = Saturating.Add(TotalPurchaseCount, 1);
    }
}
