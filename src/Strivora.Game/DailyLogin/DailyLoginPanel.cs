using Strivora.Game.Home;
using Strivora.Game.Session;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.DailyLogin;

/// <summary>The login calendar: a popup of the home page, from which today's reward is taken.</summary>
internal sealed class DailyLoginPanel : Component
{
    /// <summary>A day is the packaged object of this key followed by its reward's type.</summary>
    public const string ItemKeyPrefix = "DailyLogin/Items/";

    public required Node contentParent;

    private readonly List<DailyRewardItem> rewardObjects = [];

    private static DailyLoginRewardManager Manager => MainUser.Instance.dailyLoginRewardManager;

    private Widget widget => field ??= Node.Get<Widget>();

    /// <summary>Opens the calendar, unless today's reward is gone.</summary>
    public void Show()
    {
        if (!Manager.isActive)
            return;

        widget.Open();
        if (rewardObjects.Count == 0)
            CreateRewards();
    }

    public void Hide() => widget.Close();

    /// <summary>
    /// Closes the calendar with today's reward left for later. Nothing else brings the home page back, so the
    /// popups that wait behind the calendar, such as the last match's stars, come now.
    /// </summary>
    public void ButtonClose()
    {
        if (!widget.IsOpen)
            return;

        Hide();
        EventQueue.StartNextEvent();
    }

    public void ButtonTakeReward()
    {
        if (!Manager.isActive)
            return;

        Manager.TakeReward(rewardObjects[Manager.CurrentDay - 1].OnRewardCallback);
        Hide();
    }

    private void CreateRewards()
    {
        foreach (var (row, reward) in GameData.Calendar.Index())
        {
            var item = Resources.Spawn(ItemKeyPrefix + reward.Type, contentParent).Get<DailyRewardItem>();
            item.Init(reward, Manager.CurrentDay, day: row + 1);
            rewardObjects.Add(item);
        }
    }
}
