using Strivora.Engine.Services;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Lifetime;
using Strivora.Toolkit.Texts;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Adverts;

/// <summary>The look of the stand-in advert, and of the pieces that lead to an advert.</summary>
internal static class AdvertLayout
{
    /// <summary>The root "adverts": the manager over the device's provider or, without one, over the local card.</summary>
    public static Node Build()
    {
        var local = new LocalAdverts { card = StandIn() };
        return Root("adverts", CanvasOrder.Advert, local.card)
            .With(new DontDestroy(), local, new MaxManager(Device.Services.Adverts ?? local));
    }

    /// <summary>Covers its parent, a video button, while no rewarded advert is loaded.</summary>
    public static Node WaitingOverlay() =>
        Stack(Text("advertLoading", 17).Wrapping().Fill(6)).Named("Waiting").Fill().OnPlate(Palette.Slate)
            .AsWidget(WaitingRewardedAd.WidgetName).With(new WaitingRewardedAd());

    /// <summary>The home page's tile: the gold on offer, and how many adverts are banked.</summary>
    public static Node LobbyButton()
    {
        var gold = Text(size: 20).Named("AdvertGold");
        var banked = Text(size: 14).Named("AdvertsLeft");
        // UpdateDisplays fills these slots by number, so 2 banked of at most 5 reads as "2/5" and
        // 50 gold as "+50". The node of size 1 only marks where the info popup opens.
        var button = new LobbyRewardedAdButton
        {
            goldText = gold.Smart("+{0:n0}"),
            infoText = banked.Smart("{0}/{1}", DisplayValueType.Int, DisplayValueType.Int),
            infoPosition = Stack().Size(1).At(Alignment.Left, -4),
        };
        var watch = Button(
            Palette.Green,
            LobbyRewardedAdButton.Watch,
            Picture("UI/rewardAdsIcon").Fill(8, 6, 8, 34),
            Amount(Icon("coin", 22), gold).Along(Alignment.Bottom, 26, margin: 8),
            WaitingOverlay());

        // The waiting overlay fills the watch button alone; the info icon is that button's
        // sibling, so the cover does not take it in.
        return Stack(
            watch.Named("Watch").Fill(),
            Tag(banked, Palette.Panel, 22).At(Alignment.TopRight, -8, -7).Untouchable(),
            Icon("info", 28).CenteredAt(Alignment.TopLeft, -9, -9).Clickable(button.Info),
            button.infoPosition).Named("LobbyAdvert").Size(98, 84).With(button);
    }

    private static AdvertCard StandIn()
    {
        var card = new AdvertCard
        {
            tipText = Paragraph(size: 28).Align(Alignment.Left),
            tipPicture = Picture().Size(110),
            noteText = Text(size: 22),
            secondsText = Text(size: 30).Named("Seconds"),
            progress = Bar(Palette.Green, 26),
        };
        var tip = Column(
            14,
            Headline("advertTipTitle").Tinted(Palette.Gold).Align(Alignment.Left),
            Row(24, card.tipPicture, card.tipText.Grow()).Grow()).Pad(34, 26).OnPanel();
        var countdown = Row(
            14, card.progress.Grow(), Stack(card.secondsText.Fill()).Size(60).On(new BadgeShape(Palette.Blue)));

        // The layout is attached to the card itself, so the card is what the caller gets back, and
        // its close button ends the advert as unwatched.
        FullScreen(
            "card",
            card,
            BackdropShape.Teal,
            Tag(Text("advertStandIn", 20), Palette.Panel, 40).At(Alignment.TopLeft, Metrics.Margin, Metrics.Margin),
            Picture("UI/Logo").Size(360, 100).At(Alignment.Center, 0, -250),
            Picture("Characters/Guide").Size(300, 380).At(Alignment.Center, -370, -10),
            tip.Size(700, 290).At(Alignment.Center, 160),
            Column(4, countdown, card.noteText).Width(760).At(Alignment.Center, 0, 250),
            CloseButton(card.ButtonClose).At(Alignment.TopRight, Metrics.Margin, Metrics.Margin));
        return card;
    }
}
