using Strivora.Game.Chests;
using Strivora.Game.Home;
using Strivora.Game.Rewards;
using Strivora.Game.Session;
using Strivora.Model.Chests;
using Strivora.Toolkit.Particles;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Results;

/// <summary>The home page's popup that sends the last match's stars and crown flying to their chests.</summary>
internal sealed class DistributeMatchReward : Widget
{
    private const float SecondsBeforeFlight = 1;
    private const float SecondsAfterFlight = 2;
    private const int StarParticles = 10;
    private const int GoldParticles = 15;

    public required Node plate;

    /// <summary>Each lies beside its icon, and is hidden with it when the match gave none.</summary>
    public required Label starGainText, mvpGainText;

    public override void Open()
    {
        base.Open();
        var rewards = MainUser.Instance.lobbyManager.matchFinishRewards;
        var stars = ShowGain(starGainText, ChestKeys.Star, rewards?.starChestCount);
        var crowns = ShowGain(mvpGainText, ChestKeys.Mvp, rewards?.mvpChestCount);
        plate.Active = stars > 0 || crowns > 0;
        CallLater(ShowRewards, SecondsBeforeFlight);
    }

    public void ShowRewards()
    {
        // Also with nothing to hand out: the popups behind this one wait for it to close.
        Close(SecondsAfterFlight);
        var lobby = MainUser.Instance.lobbyManager;
        if (lobby.matchFinishRewards is not { } rewards)
            return;

        // The plate's amounts turn into the icons that burst out over it, and would lie under them.
        plate.Active = false;
        AddCollectChestReward(ChestKeys.Star, rewards.starChestCount, StarParticles);
        AddCollectChestReward(ChestKeys.Mvp, rewards.mvpChestCount, particleCount: 1);
        ParticleController.m?.Play();
        lobby.matchFinishRewards = null;
    }

    public static void AddCollectChestReward(string chestKey, int chestCount, int particleCount)
    {
        if (MainUser.Instance.chestManager.FindCollectChest(chestKey) is not { } chest || chest.count == chestCount)
            return;

        var slot = ChestController.instance?.collectChestSlots.Find(slot => slot.chest == chest);
        if (slot?.chestIconImage is { Sprite: { } sprite } icon)
        {
            ParticleController.m?.AddParticleGroupToQueue(
                sprite, particleCount, isSpread: chestKey == ChestKeys.Star, icon, slot.OnParticleHit);
        }

        chest.count = chestCount;
    }

    /// <summary>Queues coins that fly to the gold counter, and gives the account its new total.</summary>
    public static void AddGoldReward(int rewardGold)
    {
        var account = MainUser.Instance.account;
        if (rewardGold == account.gold)
            return;

        if (TreasuresController.instance is { } treasures && ParticleController.m is { } particles)
        {
            treasures.AwaitGoldParticles();
            var coin = Resources.Load<Sprite>("UI/Icon/Coin2WithoutShadow");
            particles.AddParticleGroupToQueue(
                coin, GoldParticles, isSpread: true, treasures.goldScaleMotion, treasures.OnGoldParticleHit);
        }

        account.gold = rewardGold;
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state == WidgetState.EndClose)
            EventQueue.StartNextEvent();
    }

    private static int ShowGain(Label text, string chestKey, int? newCount)
    {
        var gain = (newCount - MainUser.Instance.chestManager.FindCollectChest(chestKey)?.count) ?? 0;
        text.Text = $"+{gain}";
        text.Node.Parent?.Active = gain > 0;
        return gain;
    }
}
