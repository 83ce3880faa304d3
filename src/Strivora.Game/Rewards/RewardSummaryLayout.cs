/*
 * Builds the summary panel together with the node that shows it: a ribbon above a centred grid of
 * entries. Gold and diamonds have one fixed entry each, while card and chest entries come from the
 * two factory methods that the panel receives, one new node per call. All four kinds go through
 * Entry, so they share the same card of picture, count and name.
 */
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Rewards;

/// <summary>The look of the summary: a card for each reward, under a banner.</summary>
internal static class RewardSummaryLayout
{
    public static TotalItemRewardsPanel Build(out Node content)
    {
        var gold = Entry(Picture("UI/Shop/Coins/coin2"), Caption("gold", 17), out var goldCount, out _);
        var diamonds = Entry(
            Picture("UI/Shop/Diamonds/gem2"), Caption("DiamondTitle", 17), out var diamondCount, out _);
        var grid = Grid(160, 210).Align(Alignment.Center).Size(1200, 430).At(Alignment.Center, 0, 24);
        // Both entries start hidden, as a showing may bring neither gold nor diamonds.
        content = Stack(
            Ribbon(Headline("rewardSummary", 46), Palette.Gold, out _).At(Alignment.Center, 0, -270),
            grid.Add(gold.Named("Gold").Inactive(), diamonds.Named("Diamonds").Inactive())).Fill();

        return new TotalItemRewardsPanel
        {
            totalRewardPanel = grid,
            goldEntry = gold,
            diamondEntry = diamonds,
            totalCoinText = goldCount,
            totalDiamondText = diamondCount,
            buildCardEntry = CardEntry,
            buildChestEntry = ChestEntry,
        };
    }

    private static CardRewardDisplay CardEntry()
    {
        var (icon, name) = (Picture(), Caption(size: 17));
        // The card's window is handed on as rarityImage, so that FillDatas can tint it.
        return Entry(icon, name, out var count, out var window).Named("Cards").Attach(new CardRewardDisplay
        {
            iconImage = icon,
            nameText = name,
            upgradeCountText = count,
            rarityImage = window,
        });
    }

    private static RewardChestDisplay ChestEntry()
    {
        var (icon, name) = (Picture(), Caption(size: 17));
        var entry = Entry(icon, name, out var count, out _).Named("Chest");
        // RewardChestDisplay has no count to fill and stands for a single chest, so the text is
        // set here once.
        count.Text = "x1";
        return entry.Attach(new RewardChestDisplay { chestIconImage = icon, chestNameText = name });
    }

    private static Node Entry(Image art, Label name, out Label count, out Graphic window)
    {
        count = Headline(size: 30).Named("Count");
        return Card(art.Fill(6), Palette.Button, out window, count.Height(32), name.Height(20));
    }
}
