using Strivora.Core.Serialization;
using Strivora.Game.Rewards;
using Strivora.Model.DailyLogin;

namespace Strivora.Game.DailyLogin;

/// <summary>A day that gives gold.</summary>
internal sealed class GoldReward : DailyRewardItem
{
    protected override void Fill(DailyReward reward)
    {
        card.nameInfo.Text = $"{reward.Count}";
        card.icon.Sprite = Resources.Load<Sprite>($"UI/Shop/Coins/coin{reward.IconIndex + 1}"); // WIRE: ShopPage.GetGoldSprite(reward.IconIndex)
    }

    protected override void Take(DailyReward reward, Packet reply, ShowRewardPage? page)
    {
        User.treasureManager.SetGold(reply.ReadInt32());
        TreasuresController.instance?.UpdateGold();
        page?.AddGoldReward(reward.Count);
    }
}
