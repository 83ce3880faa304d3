/*
 * Builds the closing ceremony and binds it to an EndSeasonPanel. The order of steps follows the
 * references: the prize boxes yield the amount labels, the panel takes these and creates its
 * emblem, text and sounds, and the box then places those in the tree. The only button made here
 * calls TakeRewards.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Sounds;
using Strivora.Toolkit.Sounds;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Leagues;

/// <summary>The season's closing ceremony: a banner, the league reached, and the two prizes to take.</summary>
internal static class EndSeasonLayout
{
    public static Page<EndSeasonPanel> Build()
    {
        var prizes = Row(
            16,
            Prize("UI/Shop/Coins/coin4", "Gold", out var gold),
            Prize("UI/Shop/Diamonds/gem3", "Diamond", out var diamond));
        // The labels become number texts with a plus sign and grouped digits, so 1500 reads
        // "+1,500" where commas group thousands.
        var panel = new EndSeasonPanel
        {
            goldText = gold.Tinted(Palette.Gold).Smart("+{0:n0}"),
            diamondText = diamond.Tinted(Palette.Cyan).Smart("+{0:n0}"),
            emblem = LeagueEmblem.Build(190).At(Alignment.Center),
            standingText = Headline(size: 36).Named("Standing").Height(44),
            rewardSound = AudioObject.For(MenuSounds.Reward),
            endSeasonSound = AudioObject.For(MenuSounds.Fanfare),
        };

        var box = Column(
            14,
            Stack(Rays(330, Palette.Gold).At(Alignment.Center), panel.emblem, panel.rewardSound, panel.endSeasonSound)
                .Height(190),
            panel.standingText,
            prizes.Height(116),
            Paragraph("seasonCupsReset", 18).Tinted(Palette.Quiet),
            MainButton("takeSeasonRewards", panel.TakeRewards, Palette.Green).Shortcut(Key.Enter),
            Ribbon(Headline("seasonEnded"), Palette.Purple, out _, width: 720).At(Alignment.Top, 0, -46));

        // The top padding of 66, against 28 below, leaves room for the ribbon at the box's top
        // edge.
        box.Pad(new Padding(30, 66, 30, 28)).OnPanel().Width(600).At(Alignment.Center, 0, 20);
        return Overlay("endSeason", panel, box).AsPage(panel);
    }

    /// <summary>
    /// The amount label goes out to the caller, which tints it and makes it a number text.
    /// </summary>
    private static Node Prize(string picture, string name, out Label amount) =>
        Row(Metrics.Gap, Picture(picture).Size(96), Headline(size: 38).Named(name).Grow().As(out amount))
            .Pad(14, 0).Grow().OnPlate(Palette.DeepPanel);
}
