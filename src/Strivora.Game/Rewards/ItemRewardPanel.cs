using Strivora.Engine.Animation;
using Strivora.Game.Preferences;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Rewards;

/// <summary>Presents one reward with its count.</summary>
internal class ItemRewardPanel : Widget
{
    public required Label countText;

    /// <summary>Plays the entrance, anew for each reward, also where the panel stays open between two.</summary>
    public required Animator reveal;

    public void Open(int count)
    {
        Reveal();
        countText.Text = Amount(count);
    }

    /// <summary>A count as every price and counter of the menu writes it, with its thousands set apart.</summary>
    public static string Amount(int count) => "x" + count.ToString("n0", Language.Numbers);

    protected void Reveal()
    {
        Open();
        reveal.Trigger(RewardMotions.Reveal);
        UiSound.Play("reward");
    }
}
