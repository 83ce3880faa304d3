using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Rewards;

/// <summary>The stage on which a chest opens.</summary>
internal sealed class ChestOpeningPanel : Widget
{
    public required Label chestName;
    public required ChestOpenState chestOpenState;

    /// <summary>Plays the opening, and calls back at its end unless the panel has closed by then.</summary>
    public void Open(string chestKey, Action callback)
    {
        Open();
        chestName.Text = Language.Translate(chestKey);
        chestOpenState.Show(chestKey, callback);
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state == WidgetState.EndClose)
            chestOpenState.Close();
    }
}
