using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Store.Items;

/// <summary>The tag on an item that gives more than its price would suggest.</summary>
internal sealed class MiniBanner : Widget
{
    public required Label dataText;

    public void Open(string data)
    {
        Open();
        dataText.Text = "+" + data;
    }

    /// <summary>Opens with a percentage, where the item's row has one.</summary>
    public void ShowBonus(string? specialInfo)
    {
        if (specialInfo is not null)
            Open(Language.Format("percent", specialInfo));
    }
}
