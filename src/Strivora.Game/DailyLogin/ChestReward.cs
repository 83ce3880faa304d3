/*
 * Shows a chest by its translated key, and on taking it grants the contents that the server sent
 * and sets both balances from the reply.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Rewards;
using Strivora.Game.Store;
using Strivora.Model;
using Strivora.Model.Chests;
using Strivora.Model.DailyLogin;
using Strivora.Toolkit.Data;

namespace Strivora.Game.DailyLogin;

/// <summary>A day that gives a chest.</summary>
internal sealed class ChestReward : DailyRewardItem
{
    protected override void Fill(DailyReward reward)
    {
        card.nameInfo.Text = Language.Translate(reward.Key);
        card.icon.Sprite = ShopPage.GetChestSprite(reward.Key);
    }

    protected override void Take(DailyReward reward, Packet reply, ShowRewardPage? page)
    {
        // The reads follow the packet's order: contents, gold, diamonds. Swapping the last two
        // would put each total into the other balance.
        var result = reply.ReadRequired<ChestResult>();
        User.chestManager.Grant(result);
        User.treasureManager.SetGold(reply.ReadInt32());
        User.treasureManager.SetDiamond(reply.ReadInt32());
        page?.AddChestReward(reward.Key, result);
    }
}
