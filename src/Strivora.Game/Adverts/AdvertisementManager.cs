using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Adverts;

/// <summary>Which adverts this player gets.</summary>
internal sealed class AdvertisementManager
{
    public readonly UserView view;

    private readonly MainUser user;

    public AdvertisementManager(MainUser user)
    {
        this.user = user;
        view = user.RequireView(AdvertWire.View, OnSync);
        view.OnMessage(AdvertWire.Pushes.DeactiveAdvertisement, OnDeactiveAdvertisement);
    }

    public static AdvertisementFixedValues fixedValues => GameData.Tables.Adverts;

    /// <summary>The store shows its video items to accounts above this level.</summary>
    public static int marketLevel => fixedValues.marketLevel;

    /// <summary>Whether interstitials follow the player's matches.</summary>
    public bool IsActive { get; private set; }

    public bool OffersVideoItems => fixedValues.OffersVideoItemsTo(user.account);

    /// <summary>Banks one more advert for the home page's button, as each win does.</summary>
    public void IncreaseRewarded() => fixedValues.IncreaseRewarded(user.account);

    /// <summary>False, with a word to the player, while a match could start under the advert.</summary>
    public bool CheckCanWatch()
    {
        if (!user.lobbyManager.IsReadyForFind)
            return true;

        LineInfo.Open(Language.Translate("canNotAds"));
        return false;
    }

    private void OnSync(Packet packet) => IsActive = fixedValues.enableAfterMatch && packet.ReadBool();

    private void OnDeactiveAdvertisement(UserMessage message) => IsActive = false;
}
