using Strivora.Core.Serialization;
using Strivora.Game.Rewards;
using Strivora.Game.Session;
using Strivora.Model.DailyLogin;
using Strivora.Toolkit.Data;

namespace Strivora.Game.DailyLogin;

/// <summary>One day of the calendar. Each kind of reward has its own picture and its own reply.</summary>
internal abstract class DailyRewardItem : Component
{
    public required DayCard card;

    private DailyReward? reward;

    protected static MainUser User => MainUser.Instance;

    public void Init(DailyReward reward, int currentDay, int day)
    {
        this.reward = reward;
        var isToday = day == currentDay;
        Node.Name = $"day{day}";
        card.deactive.Active = !isToday;
        card.takeNow.Active = isToday;
        card.passObject.Active = day < currentDay;
        card.dayInfo.Node.Active = !isToday;
        card.dayInfo.Text = Language.Format("dailyLoginDayInfo", day);
        Fill(reward);
    }

    /// <summary>Puts what the server granted into the account, and presents it.</summary>
    public void OnRewardCallback(Packet packet)
    {
        if (reward is null)
            return;

        Take(reward, packet, ShowRewardPage.instance);
        ShowRewardPage.instance?.Show();
        EnablePass();
    }

    protected abstract void Fill(DailyReward reward);

    /// <summary>Applies the reply, and queues the reward on the page if there still is one.</summary>
    protected abstract void Take(DailyReward reward, Packet reply, ShowRewardPage? page);

    private void EnablePass() => card.passObject.Active = true;
}
