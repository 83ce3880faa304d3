/*
 * Builds the empty stacks of the store, which their components fill later. The category methods
 * differ in sign, colour and component, and pass these to Category. Category adds the holder of
 * the items and the size manager, and Frame draws the panel and head around them. Frame and
 * Countdown also serve the special offers, which lay out their content in their own way.
 */
using Strivora.Game.Adverts;
using Strivora.Game.Store.DailyCards;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Texts;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Store.Stacks;

/// <summary>The look of the store's stacks: a panel under a coloured head.</summary>
internal static class StackLayout
{
    private const int CountdownUnits = 2;

    public static Node Chests() => Category(
        new StackSign(StoreResources.Chest, "Chests/Icons/goldenChest"),
        Palette.Purple,
        sizes => new ChestCategoryItem { sizeManager = sizes });

    public static Node Gold() => Category(
        new StackSign(StoreResources.Gold, "Icons/coin"),
        Palette.Legendary,
        sizes => new GoldCategoryItem { sizeManager = sizes });

    public static Node Diamonds() => Category(
        new StackSign(StoreResources.Diamond, "Icons/gem"),
        Palette.Cyan.Shade(0.2f),
        sizes => new DiamondCategoryItem { sizeManager = sizes });

    public static Node DailyCards()
    {
        // The countdown is made first because it is used twice: its node goes into the head, and
        // its text goes to the component that sets the time.
        var countdown = Countdown(out var remaining);
        return Category(
            new StackSign(StoreResources.CharacterCard, "Icons/cards"),
            Palette.Blue,
            sizes => new CharacterCardCategoryItem { sizeManager = sizes, smartText = remaining },
            countdown);
    }

    /// <summary>A stack's panel around its content, half a margin in from the sides so that stacks stand apart.</summary>
    public static Node Frame(StackSign sign, Color color, Node content, params IEnumerable<Node> extras)
    {
        var title = Headline(sign.TitleKey, 30).Named("Title").Align(Alignment.Left).Grow();
        // The title grows into the free width, which leaves the extras at the far end of the head.
        var head = Row(Metrics.Gap, [Picture(sign.PictureKey).Size(44), title, .. extras]).Grow();
        return Stack(Section(head, color, content).Fill(Metrics.Margin / 2, 0, Metrics.Margin / 2, 0))
            .Named(sign.TitleKey + "Stack").With(sign);
    }

    /// <summary>A clock and the time that is left, on a pill.</summary>
    public static Node Countdown(out SmartText remaining, float height = 34)
    {
        // The sizes follow the height: 34 gives text of 19.04 and an icon of 28, while the 30 of
        // the special offers gives 16.8 and 24.
        var text = Text(size: height * 0.56f).Named("TimeLeft");
        // The text has a single value, shown as a time; OfferView sets it in seconds.
        remaining = text.Smart("{0}", DisplayValueType.Time);
        remaining.values[0].timeClamp = CountdownUnits;
        return Row(4, Picture("UI/time_icon").Size(height - 6), text).Named("Countdown")
            .Pad(new Padding(5, 0, 14, 0)).Height(height).OnPill();
    }

    /// <summary>Stands in a stack that has no items.</summary>
    public static Node WhyEmpty(bool waitsForLevel)
    {
        // ShopCategoryItem passes true when the category has video items that are being withheld.
        // The text names the level above marketLevel: if that is 4, the player reads 5.
        var reason = waitsForLevel
            ? Language.Format("storeVideosLocked", AdvertisementManager.marketLevel + 1)
            : Language.Translate("storeNothingHere");
        var note = Column(Metrics.Margin, Icon("lock", 110), Paragraph(size: 23).Showing(reason)).Width(290);
        return Stack(note.At(Alignment.Center)).Named("Empty").On(new PlateShape(Palette.Panel));
    }

    /// <summary>Stands beside a stack's items, and tells what they have in common.</summary>
    public static Node Explanation(string icon, string key)
    {
        var note = Column(Metrics.Gap, Icon(icon, 64), Paragraph(key, 19).Tinted(Palette.Quiet)).Width(230);
        return Stack(note.At(Alignment.Center)).Named("Explanation").On(new PlateShape(Palette.Panel));
    }

    /// <summary>
    /// The component is passed as a function because it requires the size manager, which is only
    /// made here.
    /// </summary>
    private static Node Category(
        StackSign sign, Color color, Func<CategoryItemSizeManager, ShopCategoryItem> create, params Node[] extras)
    {
        // ReSize insets each item by half a gap. Reaching out by the same half cancels that at the
        // outer edges and leaves a whole gap between neighbours.
        var sizes = new CategoryItemSizeManager { contentRect = Stack().Named("Items").Fill(-Metrics.Gap / 2) };
        // The size manager must sit on the frame's outer node, since ReSize sets the width of its
        // own node and that has to be the whole stack.
        return Frame(sign, color, Stack(sizes.contentRect), extras).With(sizes, create(sizes));
    }
}
