/*
 * Shows the gold count, and on taking it sets the balance from the reply.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Rewards;
using Strivora.Game.Store;
using Strivora.Model.DailyLogin;

namespace Strivora.Game.DailyLogin;

/// <summary>A day that gives gold.</summary>
internal sealed class GoldReward : DailyRewardItem
{
    protected override void Fill(DailyReward reward)
    {
        card.nameInfo.Text = $"{reward.Count}";
        card.icon.Sprite = ShopPage.GetGoldSprite(reward.IconIndex);
    }

    protected override void Take(DailyReward reward, Packet reply, ShowRewardPage? page)
    {
        // The reply's number replaces the balance; adding the reward's count as well would count
        // it twice. That count is for the reward page.
        User.treasureManager.SetGold(reply.ReadInt32());
        page?.AddGoldReward(reward.Count);
    }
}
