/*
 * Shows the diamond count, and on taking it sets the balance from the reply.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Rewards;
using Strivora.Game.Store;
using Strivora.Model.DailyLogin;

namespace Strivora.Game.DailyLogin;

/// <summary>A day that gives diamonds.</summary>
internal sealed class DiamondReward : DailyRewardItem
{
    protected override void Fill(DailyReward reward)
    {
        card.nameInfo.Text = $"{reward.Count}";
        card.icon.Sprite = ShopPage.GetDiamondSprite(reward.IconIndex);
    }

    protected override void Take(DailyReward reward, Packet reply, ShowRewardPage? page)
    {
        // The reply's number replaces the balance and is not added to it; the reward's own count
        // only goes to the reward page.
        User.treasureManager.SetDiamond(reply.ReadInt32());
        page?.AddDiamondReward(reward.Count);
    }
}
