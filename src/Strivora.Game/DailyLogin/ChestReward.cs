using Strivora.Core.Serialization;
using Strivora.Game.Chests;
using Strivora.Game.Rewards;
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
        card.icon.Sprite = ChestArt.Closed(reward.Key);
    }

    protected override void Take(DailyReward reward, Packet reply, ShowRewardPage? page)
    {
        var result = reply.ReadRequired<ChestResult>();
        User.chestManager.Grant(result);
        User.treasureManager.SetGold(reply.ReadInt32());
        User.treasureManager.SetDiamond(reply.ReadInt32());
        TreasuresController.instance?.UpdateGold();
        page?.AddChestReward(reward.Key, result);
    }
}
