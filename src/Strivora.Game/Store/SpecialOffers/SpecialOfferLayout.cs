/*
 * Builds the node trees of the special offers and wires them to the components that fill them.
 * Item and Panel both make an OfferView from labels and graphics they have just built, so one
 * class can fill two different looks. Showcase and Cards are the pieces the two share. The nodes
 * hold no offer yet: the text, colours and figure arrive when OfferView.Show runs.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Characters;
using Strivora.Game.Session;
using Strivora.Game.Store.Items;
using Strivora.Game.Store.Stacks;
using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Store.SpecialOffers;

/// <summary>The look of the special offers: their stack, their cards and their page.</summary>
internal static class SpecialOfferLayout
{
    /// <summary>
    /// The stack's width is summed from its cards: two of them give 2 * 256 + 2 * 22 = 556, plus
    /// one Metrics.Gap between them.
    /// </summary>
    private const float CardWidth = 256;

    /// <summary>From the side of a stack to its content.</summary>
    private const float FrameInset = 22;

    public static Node OfferStack()
    {
        // The row reaches out to the stack's sides, so that its padding counts the frame into the stack's width.
        var row = Row(Metrics.Gap).Named("Offers").Pad(FrameInset, 0).Fill(-FrameInset, 0, -FrameInset, 0);
        // The component sits on the frame's outer node, because it is its own node that it widens
        // to fit the row.
        return StackLayout.Frame(new StackSign(StoreResources.Character, "Icons/star"), Palette.Red, Stack(row))
            .With(new SpecialCharacterOfferCategoryItem { contentRect = row.Get<RowLayout>() });
    }

    public static Node Item()
    {
        var price = Text(size: 26);
        var art = Showcase(out var figure, out var countdown, out var remaining);
        var card = Card(
            art.Holding(Cards(22, out var count).Pad(new Padding(6, 0, 12, 0)).OnPill().At(Alignment.TopRight, 8, 8)),
            Palette.Common,
            out var window,
            Headline(size: 30).Named("Name").Height(34).As(out var name),
            Caption(size: 17).Named("Rarity").Height(24).As(out var rarity),
            ItemLayout.PriceTag(Icon("gem"), price).As(out var face));
        card.Get<ShapeGraphic>().Shape = new PanelShape(Palette.Panel);
        // The price tag turns slate while the diamonds fall short and green once they suffice.
        // OfferView.Show hands over the price to compare with.
        var shortfall = card.Attach(new PriceShortfall
        {
            onChanged = isShort => face.Shape = new ButtonShape(isShort ? Palette.Slate : Palette.Green),
        });

        // The view's parts come from the out variables above, so the card must be built before the
        // view. The window serves as rarityColor and takes the colour of the character's rarity.
        var item = new CharacterOfferShopItem(new OfferView
        {
            spineParent = figure,
            characterName = name,
            rarity = rarity,
            rarityColor = window,
            cardCount = count,
            prize = price.Smart(),
            countdown = countdown,
            remainingTime = remaining,
            shortfall = shortfall,
        });
        return card.Named("OfferItem").Width(CardWidth).With(item).Clickable(item.Click);
    }

    public static Page<CharacterOfferPanel> Panel()
    {
        var price = Text(size: 34).Named("Price");
        var window = Stack(Stack().Fill().On(new HaloShape()), Showcase(out var figure, out var countdown, out var remaining))
            .Width(340).On(new PlateShape(Palette.White, Metrics.SmallCorner, Metrics.Outline), out var light);
        var cards = Cards(30, out var count).Holding(Text("offerCards", 24)).Align(Alignment.Center).Height(62);
        // The panel comes before its button, which needs ButtonBuy as its action, and before the
        // details, which place the labels made here inside its view.
        var panel = new CharacterOfferPanel
        {
            skills = SkillsLayout.Build(),
            saveToHistory = true,
            view = new OfferView
            {
                spineParent = figure,
                characterName = Headline(size: 52).Named("Name").Height(60),
                rarity = Text(size: 24).Named("Rarity").Height(28),
                rarityColor = light,
                cardCount = count,
                prize = price.Smart(),
                countdown = countdown,
                remainingTime = remaining,
            },
        };
        var buy = Button(Palette.Green, panel.ButtonBuy, Headline("buyItem", 32), Icon("gem", 44), price)
            .Named("Buy").Height(74).Shortcut(Key.Enter);
        // This can only be set now, because it needs the finished button, while the button needs
        // the panel. That is why shortfall is not a required member of OfferView.
        panel.view.shortfall = PriceShortfall.OnButton(buy, price, 0, PriceShortfall.Diamonds);
        var details = Column(
            14,
            Column(0, panel.view.characterName, panel.view.rarity),
            panel.skills,
            cards.OnPlate(Palette.DeepPanel),
            Space(),
            buy);

        // Closing the dialog goes through the same Back as a purchase does, so a popup that is
        // dismissed also starts the next event.
        return Dialog(
            "characterOfferPanel",
            Headline("specialOffer", 34),
            panel,
            Row(24, window, details.Grow()).Height(410),
            CharacterOfferPanel.Back,
            width: 860,
            Palette.Red).AsPage(panel);
    }

    /// <summary>
    /// The figure gets a node of its own because OfferView.RemoveFigure destroys all children of
    /// that node. The countdown is its sibling and so outlives a change of figure.
    /// </summary>
    private static Node Showcase(out Node figure, out Node countdown, out SmartText remaining)
    {
        figure = Stack().Named("Figure").Fill(0, 34, 0, 10);
        countdown = StackLayout.Countdown(out remaining, 30).At(Alignment.Bottom, 0, 6);
        return Stack(figure, countdown).Fill().On(new ShowcaseShape());
    }

    /// <summary>
    /// Icon and height follow the text size: 22 gives an icon of 31.9 and a height of 35.2. Panel
    /// sets its own height of 62 afterwards.
    /// </summary>
    private static Node Cards(float textSize, out Label count) =>
        Row(6, Icon("cards", textSize * 1.45f), Text(size: textSize).Named("CardCount").As(out count))
            .Height(textSize * 1.6f);
}
