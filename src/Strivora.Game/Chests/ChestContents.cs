using Strivora.Model.Chests;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Chests;

/// <summary>The list of what a chest gives. A line for something that it never gives is left out.</summary>
internal sealed class ChestContents
{
    public required Line goldText;
    public required Line diamondText;
    public required Line totalCardCountText;
    public required Line commonCardText;
    public required Line eliteCardText;
    public required Line legendaryCardText;

    public void FillDatas(ChestSchema chest)
    {
        goldText.Show($"{chest.goldCount}");
        diamondText.Show(DiamondRange(chest), chest.maxGemCount != 0);
        totalCardCountText.Show($"{chest.totalCardCount}");
        ShowChance(commonCardText, chest.commonPercent);
        ShowChance(eliteCardText, chest.elitePercent);
        ShowChance(legendaryCardText, chest.legendaryPercent);
    }

    // A chest that always gives the same reads as one number, not as a range from it to itself.
    private static string DiamondRange(ChestSchema chest) => chest.minGemCount == chest.maxGemCount
        ? $"{chest.maxGemCount}"
        : $"{chest.minGemCount} - {chest.maxGemCount}";

    private static void ShowChance(Line line, int percent) => line.Show(percent.ToPercentString(), percent != 0);

    /// <summary>A number, and the whole of the line that it stands in.</summary>
    public sealed record Line(Node Node, Label Number)
    {
        public void Show(string number, bool isGiven = true)
        {
            Node.Active = isGiven;
            Number.Text = number;
        }
    }
}
