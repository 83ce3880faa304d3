/*
 * Builds the page's node tree and hands its parts to a CharactersPage, which fills them when it
 * opens. Group returns the whole group and passes its inner card row out separately, because the
 * page adds cards to the row but hides the locked group together with its heading. No card is made
 * here: the page calls refDisplay for each one that it deals.
 */
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Characters;

/// <summary>The collection as one line of tall cards that scrolls sideways.</summary>
internal static class CharactersLayout
{
    private const float CardWidth = 218;
    private const float CardHeight = 474;
    /// <summary>
    /// Must hold the whole group: heading 44, gap 12, cards 474 and bottom padding 44 come to 574.
    /// </summary>
    private const float StripHeight = 600;

    public static Page<CharactersPage> Build()
    {
        var locked = Group("lock", "lockedCharacters", Palette.Quiet, out var lockedCards);
        var groups = Row(30, Group("cards", "ownedCharacters", Palette.White, out var ownedCards), locked)
            .Pad(new Padding(Metrics.Margin, 0, Metrics.Margin, 44));
        var page = new CharactersPage
        {
            refDisplay = () => CharacterCardLayout.Tall().Size(CardWidth, CardHeight),
            activeCardArea = ownedCards,
            deactiveCardArea = lockedCards,
            deactiveGroup = locked,
            groups = groups,
            characterCountText = Text(size: 24).Named("Count").Tinted(Palette.Quiet.Lighten(0.4f)),
        };

        // The cards run out to the screen's edges, which shows that there are more.
        var cards = ScrollSideways(groups, barMargin: Metrics.Margin).Height(StripHeight);
        // The negative sides cancel the page's margin, and the padding of the groups puts the
        // first card back in line with it.
        var content = Column(0, cards).Align(Alignment.Center).Fill(-Metrics.Margin, 0, -Metrics.Margin, 0);
        var title = Row(24, Headline("characters"), page.characterCountText);
        return Page("characters", title, page, Stack(content), BackdropShape.Violet).AsPage(page);
    }

    private static Node Group(string icon, string key, Color color, out Node cards) => Column(
        12,
        Row(8, Icon(icon, 32), Text(key).Tinted(color).MaxWidth(CardWidth - 60))
            .Pad(Metrics.Gap, 0).Height(44).OnPill(),
        Row(12).Named("Cards").Height(CardHeight).As(out cards)).Named(key).Align(Alignment.Center);
}
