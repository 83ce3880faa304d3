/*
 * Gathers the rewards of one showing in a grid and pops them in one after another. The order is
 * Clear, then the Add methods, then Open, since Open lays out only what has been added by then.
 * Gold and diamonds each have one fixed entry that shows a running sum, while each character or
 * chest gets a new node, kept in addedEntries until Clear destroys it.
 */
using Strivora.Game.Preferences;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Rewards;

/// <summary>The summary: all rewards of one showing side by side.</summary>
internal sealed class TotalItemRewardsPanel : Widget
{
    private const int MostColumns = 7;
    private const float SecondsBetweenEntries = 0.07f;

    // So few entries have the room to be drawn larger.
    private const int FewEntries = 5;
    private const float FewEntriesScale = 1.35f;

    public required Node totalRewardPanel;
    public required Node goldEntry;
    public required Node diamondEntry;
    public required Label totalCoinText;
    public required Label totalDiamondText;
    public required Func<CardRewardDisplay> buildCardEntry;
    public required Func<RewardChestDisplay> buildChestEntry;

    private readonly List<Node> addedEntries = [];
    private int gold;
    private int diamonds;

    public override void Open()
    {
        base.Open();
        UiSound.Play("reward");
        // Inactive counters are left out, so they take up neither a column nor a turn in the
        // popping.
        List<Node> shown = [.. new[] { goldEntry, diamondEntry }.Where(entry => entry.Active), .. addedEntries];
        // Splits the entries into even rows instead of filling the first: 8 entries give 2 rows of
        // 4 columns, and 15 give 3 rows of 5. The minimum of one row avoids dividing by zero when
        // nothing is shown.
        var rows = Math.Max(1, MathF.Ceiling((float)shown.Count / MostColumns));
        totalRewardPanel.Get<GridLayout>().Columns = (int)MathF.Ceiling(shown.Count / rows);
        totalRewardPanel.LocalScale = new Vector3(shown.Count <= FewEntries ? FewEntriesScale : 1);
        foreach (var (i, entry) in shown.Index())
            entry.Popping(i * SecondsBetweenEntries);
    }

    public void Clear()
    {
        gold = diamonds = 0;
        goldEntry.Active = diamondEntry.Active = false;
        addedEntries.ForEach(entry => entry.Destroy());
        addedEntries.Clear();
    }

    public void AddGoldReward(int count)
    {
        gold += count;
        goldEntry.Active = true;
        totalCoinText.Text = ItemRewardPanel.Amount(gold);
    }

    public void AddDiamondReward(int count)
    {
        diamonds += count;
        diamondEntry.Active = true;
        totalDiamondText.Text = ItemRewardPanel.Amount(diamonds);
    }

    public void AddCharacterReward(string key, short count) =>
        Add(buildCardEntry()).FillDatas(count, GameData.Tables.Characters[key]);

    public void AddChestReward(string key) => Add(buildChestEntry()).FillDatas(key);

    /// <summary>
    /// Returns the entry so that the caller can fill it once it is in the grid.
    /// </summary>
    private T Add<T>(T entry) where T : Component
    {
        totalRewardPanel.AddChild(entry.Node);
        addedEntries.Add(entry.Node);
        return entry;
    }
}
