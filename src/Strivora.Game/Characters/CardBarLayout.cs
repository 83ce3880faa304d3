using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Colours;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Characters;

/// <summary>The two bars that count a character's cards. Each is as wide as its place.</summary>
internal static class CardBarLayout
{
    /// <summary>With an arrow that appears when the cards are enough.</summary>
    public static CharacterCardInfo CardInfo(float height = 26)
    {
        var bar = CountingBar(height, out var count);
        var arrow = Icon("upgrade", height * 1.4f).CenteredAt(Alignment.Left, height * 0.45f, -2).Pulsing(1.18f);
        return bar.Holding(arrow.Inactive()).Node.Attach(new CharacterCardInfo
        {
            scrollbar = bar,
            cardInfoText = count,
            barColor = FillColor(bar),
            upgradeEffect = arrow,
        });
    }

    /// <summary>With a card at its start, and a bright rim for when it is full.</summary>
    public static ExpScrollBar ExpBar(float height = 26)
    {
        var bar = CountingBar(height, out var count);
        var rim = Stack().Named("Glow").Fill(-1).Inactive().Untouchable().Pulsing(1.025f)
            .On(new PlateShape(Color.Clear, PlateShape.Round, 2.5f) { OutlineColor = Palette.White });
        var card = Icon("cards", height * 1.5f).CenteredAt(Alignment.Left, height * 0.4f, -1);
        return bar.Holding(rim, card).Node.Attach(new ExpScrollBar
        {
            scrollbar = bar,
            needCardCountText = count,
            handeSmartColor = FillColor(bar),
            upgradeEffect = rim,
        });
    }

    private static ScrollBar CountingBar(float height, out Label count) =>
        Bar(Palette.Blue, height, Text(size: height * 0.64f).Named("Cards").As(out count)).Named("CardBar");

    private static SmartColor FillColor(ScrollBar bar) => (bar.Handle ?? bar.Node).Recolorable(Palette.Blue);
}
