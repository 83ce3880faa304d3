using Strivora.Core.Tools;

namespace Strivora.Model.Accounts;

/// <summary>The row of "AdvertisementFixedValues".</summary>
public sealed class AdvertisementFixedValues
{
    public bool enableAfterMatch;
    public bool enableLobbyRewarded;
    public int lobbyRewardedGold;
    public byte maxLobbyRewarded;

    /// <summary>The store shows its video items to accounts above this level.</summary>
    public int marketLevel;

    public bool OffersVideoItemsTo(Account account) => account.level > marketLevel;

    /// <summary>Banks one more lobby advert, as each win does.</summary>
    public void IncreaseRewarded(Account account) =>
        account.remainingRewarded = (byte)Math.Min(maxLobbyRewarded, account.remainingRewarded + 1);

    /// <summary>Uses up a banked lobby advert and pays its gold, or refuses when none is left.</summary>
    public bool TryPayRewarded(Account account)
    {
        if (account.remainingRewarded == 0)
            return false;

        account.remainingRewarded--;
        account.gold = Saturating.Add(account.gold, lobbyRewardedGold);
        return true;
    }
}
