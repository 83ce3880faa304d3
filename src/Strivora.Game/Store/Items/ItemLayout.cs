/*
 * Builds the node tree of each kind of store card and attaches the component that runs it. Parts
 * lays out what all cards share and returns handles to the pieces that change later. Each public
 * builder then adds its extras, such as a bonus tag, a waiting overlay or a card bar, and ends in
 * Attach. The components receive those handles in their constructors, so the pieces must be built
 * before the component.
 */
using Strivora.Game.Adverts;
using Strivora.Game.Characters;
using Strivora.Game.Store.DailyCards;
using Strivora.Game.Store.Videos;
using Strivora.Game.Theme.Shapes;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Store.Items;

/// <summary>The cards of the store's items: the goods in a lit window, over their name and price.</summary>
internal static class ItemLayout
{
    private const float PriceHeight = 48;
    private const float PriceWidth = 138;
    private const string VideoIcon = "UI/rewardAdsIcon";

    private static readonly Color ChestLight = Palette.Purple;
    private static readonly Color GoldLight = Color.Hex(0xF28A2E);
    private static readonly Color DiamondLight = Palette.Blue;

    public static Node Chest()
    {
        var parts = Parts("Chest", ChestLight, "Icons/gem");
        return Attach(parts, new ChestShopItem(parts, Banner(parts)));
    }

    public static Node Gold()
    {
        var parts = Parts("Gold", GoldLight, "Icons/gem");
        return Attach(parts, new GoldShopItem(parts, Banner(parts)));
    }

    public static Node ChestVideo() => Video("Chest", ChestLight, (parts, cover) => new ChestVideoReward(parts, cover));

    public static Node GoldVideo() => Video("Gold", GoldLight, (parts, cover) => new GoldVideoReward(parts, cover));

    public static Node DiamondVideo() =>
        Video("Diamond", DiamondLight, (parts, cover) => new DiamondVideoReward(parts, cover));

    public static Node CardPack()
    {
        var parts = Parts("CardPack", Palette.Common, "Icons/coin");
        return Attach(parts, new CharacterCardShopItem(parts, PackParts(parts)));
    }

    public static Node CardPackVideo()
    {
        var parts = Parts("CardPackVideo", Palette.Common, VideoIcon);
        // The overlay goes on the price face here, as in Video, but this item's constructor takes
        // the pack's parts in place of a reference to the overlay.
        parts.PriceFace.Holding(AdvertLayout.WaitingOverlay());
        return Attach(parts, new CharacterCardVideoReward(parts, PackParts(parts)));
    }

    /// <summary>Looks like a button, but leaves the click to the card that it is on.</summary>
    public static ShapeGraphic PriceTag(Image currency, Label price)
    {
        // Returns the face rather than the row, because ShopItemDisplay later swaps the face's
        // shape to grey or green and hides the tag through the face's node.
        Row(6, currency.Size(32), price.Named("Price")).Named("PriceTag").Align(Alignment.Center).Height(PriceHeight)
            .Pad(new Padding(8, 0, 8, ButtonShape.Lip(PriceHeight))).On(new ButtonShape(Palette.Green), out var face);
        return face;
    }

    private static ItemParts Parts(string name, Color light, string currencyKey)
    {
        // The window's insets for the picture; PackParts sets them again for cards that need room
        // for a bar.
        var icon = Picture().Fill(26, 6, 26, 4);
        var title = Headline(size: 26).Named("Name").Align(Alignment.Left).Wrapping().Grow();
        var face = PriceTag(Picture(currencyKey).As(out var currency), Text(size: 24).MaxWidth(88).As(out var price));
        var card = Card(
            Stack(icon).Fill().On(new ShowcaseShape()),
            light,
            out var window,
            Row(6, title, face.Width(PriceWidth)).Height(PriceHeight + 2));
        // Replaces the shape that Card put on the node, while the lit window keeps its own.
        card.Get<ShapeGraphic>().Shape = new PanelShape(Palette.Panel);
        return new ItemParts(card.Named(name + "Item"), window, icon, title, face, currency, price);
    }

    /// <summary>
    /// The item becomes a component of the card's root node, so a click anywhere on the card that
    /// no child takes reaches its ButtonClick.
    /// </summary>
    private static Node Attach(ItemParts parts, ShopItemDisplay item) =>
        parts.Card.With(item).Clickable(item.ButtonClick);

    /// <summary>
    /// The factory gets the same overlay node that the price face holds, so the item can reach it
    /// directly.
    /// </summary>
    private static Node Video(string name, Color light, Func<ItemParts, Node, VideoRewardItem> create)
    {
        var parts = Parts(name + "Video", light, VideoIcon);
        var cover = AdvertLayout.WaitingOverlay();
        parts.PriceFace.Holding(cover);
        return Attach(parts, create(parts, cover));
    }

    private static MiniBanner Banner(ItemParts parts)
    {
        // The label exists before the tag around it, since the banner requires it; the banner is
        // then bound to the tag's node, so opening the banner concerns the whole tag.
        var banner = new MiniBanner { dataText = Headline(size: 23).Named("Bonus") };
        parts.Window.Holding(Tag(banner.dataText, Palette.Red, 36).At(Alignment.TopRight, 8, 8).AsWidget("miniBanner", banner));
        return banner;
    }

    private static CardPackParts PackParts(ItemParts parts)
    {
        const float barHeight = 24;
        // The lock starts inactive, and stays hidden until something activates it.
        var pack = new CardPackParts(
            Headline(size: 22).Named("Character").MaxWidth(120).At(Alignment.TopLeft, 10, 6),
            CardBarLayout.ExpBar(barHeight).Along(Alignment.Bottom, barHeight, margin: 8),
            Stack(Tag(Headline("packGone", 26), Palette.Slate, 48).At(Alignment.Center)).Named("Locked").Fill()
                .Inactive().On(new PlateShape(Palette.Veil, Metrics.Corner)));
        // Raises the picture's bottom inset from 4 to 28, the bar's 24 plus 4, so that the picture
        // ends above the bar.
        parts.Icon.Fill(26, 4, 26, barHeight + 4);
        parts.Window.Holding(pack.CharacterName, pack.CardBar);
        // The new icon is appended to the row that holds the name, then moved to index 0 to stand
        // before it. Without a parent the whole step is skipped.
        parts.Name.Node.Parent?.AddChild(Icon("cards", 36)).SiblingIndex = 0;
        // Added to the card and not to the window, so that it covers the name and price too.
        parts.Card.AddChild(pack.Lock);
        return pack;
    }
}
