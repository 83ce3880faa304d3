using Strivora.Toolkit.Data;

namespace Strivora.Game.Results.Details;

/// <summary>One line of a counting list: what was earned, and how much.</summary>
internal sealed class MatchResultStatItem : Component
{
    public required Label valueText;

    public int value;

    public void FillData(string info, int amount)
    {
        value = amount;
        valueText.Text = $"{Language.Translate(info)} +{amount}";
    }

    public void Show()
    {
        Node.Active = true;
        Node.Popping();
        ResultSounds.Tick();
    }
}
