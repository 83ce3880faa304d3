/*
 * Writes one ModeSchema into the nodes of a carousel card. UpdateValues is the entry point: it
 * keeps the schema, which ModeHeader and ModesViewer later read back from modeData, and has
 * WriteDatas fill in the fee, the rewards and the arena's look. Fee and rewards both go through
 * Show to a ValueDisplay, the rewards into fresh copies of rewardPrefab.
 */
using System.Globalization;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Toolkit.Controls;

namespace Strivora.Game.Lobby.Modes;

/// <summary>One mode of the carousel: its arena, what it costs and what a win brings.</summary>
internal sealed class ModeDisplay : Component
{
    private const string GoldIcon = "UI/Mode/Mod_coin_low";
    private const string DiamondIcon = "UI/Mode/Diamond1";
    private const string ExperienceIcon = "UI/Mode/Mod_star_icon";

    public required ValueDisplay entryFreeDisplay;
    public required Node rewardPrefab;
    public required Image arenaImage;
    public required Graphic arenaLight;
    public required Label nameText;
    public required SmartTable smartTable;

    public ModeSchema modeData { get; private set; } = new();

    /// <summary>
    /// Meant for one call per display, as in ModesViewer.Fill, because each call adds new reward
    /// nodes.
    /// </summary>
    public void UpdateValues(ModeSchema modeData)
    {
        this.modeData = modeData;
        Node.Active = true;
        nameText.Text = ModeNames.NameOf(modeData);
        WriteDatas();
    }

    public void ButtonClick() => smartTable.CenterOnElement(Node);

    private static void Show(ValueDisplay display, int amount, string? icon, Color color) => display.SetData(
        amount.ToString(CultureInfo.InvariantCulture), icon is null ? null : Resources.Load<Sprite>(icon), color);

    private void WriteDatas()
    {
        // Any other pay type yields no icon, and ValueDisplay then hides the picture.
        var feeIcon = modeData.entryPayType switch
        {
            ModeSchema.EntryPayType.Gold => GoldIcon,
            ModeSchema.EntryPayType.Diamond => DiamondIcon,
            _ => null,
        };
        var canPay = modeData.CanPay(MainUser.Instance.account);
        Show(entryFreeDisplay, modeData.entryPay, feeIcon, canPay ? Palette.White : Palette.Red);

        AddReward(GameData.Tables.MatchGold.winReward, modeData.goldBonusFactor, GoldIcon);
        AddReward(GameData.Tables.Experience.winReward, modeData.expBonusFactor, ExperienceIcon);
        arenaImage.Sprite = Resources.Load<Sprite>(modeData.IsRanked ? "UI/Mode/rankedArena" : "UI/Mode/funArena");
        arenaLight.Color = modeData.IsRanked ? Palette.Blue : Palette.Purple;
    }

    private void AddReward(int winReward, int factor, string icon)
    {
        // A factor of 0 leaves the reward out, where ValueDisplay would read "Free". A winReward
        // of 50 with a factor of 2 reads 100.
        if (factor != 0)
            Show(rewardPrefab.Copy(rewardPrefab.Parent).Get<ValueDisplay>(), winReward * factor, icon, Palette.White);
    }
}
