/*
 * Trades a watched advert for gold on the home page. Watch checks the banked count and whether a
 * match could start, then lets MaxManager show the advert; once that is watched, AskForGold asks
 * the server, and OnGoldReply pays the account and redraws the labels. These steps are static and
 * reach the button through instance, so a reply can still be handled when there is no button.
 */
using Strivora.Engine.Services;
using Strivora.Game.Rewards;
using Strivora.Game.Session;
using Strivora.Game.Store;
using Strivora.Model.Accounts;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Adverts;

/// <summary>The home page's button that pays gold for an advert, once for each that wins have banked.</summary>
internal sealed class LobbyRewardedAdButton : Component
{
    private const float InfoSeconds = 3;
    private const int InfoFontSize = 30;

    public required SmartText infoText;
    public required SmartText goldText;
    public required Node infoPosition;

    public static LobbyRewardedAdButton? instance { get => field.OrNull(); private set; }

    private static AdvertisementFixedValues Values => AdvertisementManager.fixedValues;

    public void UpdateDisplays()
    {
        infoText.GetValue(0).Set(MainUser.Instance.account.remainingRewarded);
        infoText.GetValue(1).Set(Values.maxLobbyRewarded);
        goldText.GetValue(0).Set(Values.lobbyRewardedGold);
    }

    public void Info() => PopupInfos.Open(
        Language.Translate("rewardedVideoInfo"),
        infoPosition.Position,
        parent: null,
        PopupInfos.PointerPosition.RightCenter,
        InfoSeconds,
        InfoFontSize);

    public static void Watch()
    {
        if (MainUser.Instance.account.remainingRewarded == 0)
        {
            MessageBox.Open(Language.Translate("rewardedVideoWarning"));
            return;
        }

        // Logged before the check, so clicks that CheckCanWatch turns down count too.
        Device.Analytics.LogEvent("Click_LobbyRewardedAd");
        if (MainUser.Instance.advertisementManager.CheckCanWatch())
            MaxManager.ShowRewarded(AskForGold);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        // Hides the whole tile when the tables switch lobby rewards off.
        Node.Active = Values.enableLobbyRewarded;
        UpdateDisplays();
    }

    private static void AskForGold() =>
        MainUser.Instance.advertisementManager.view.Send(
            ChannelType.reliable, AdvertWire.Requests.WatchRewardedEnd, null, OnGoldReply);

    private static void OnGoldReply(CallbackMessage reply)
    {
        // On a refusal the account held here is left unpaid and its state is requested again.
        if (reply.result != CallbackResult.Successfull)
        {
            MainUser.Instance.AskForStateAgain();
            return;
        }

        // Pays the account held here; when that fails, no completion is logged and no gold is
        // shown.
        if (!Values.TryPayRewarded(MainUser.Instance.account))
            return;

        Device.Analytics.LogEvent("Completed_LobbyRewardedAd");
        instance?.UpdateDisplays();
        StoreScreens.ShowGold(Values.lobbyRewardedGold);
    }
}
