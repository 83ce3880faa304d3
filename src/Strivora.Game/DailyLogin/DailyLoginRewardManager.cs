using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model.DailyLogin;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.DailyLogin;

/// <summary>The player's place in the login calendar, and the request for today's reward.</summary>
internal sealed class DailyLoginRewardManager
{
    private readonly MainUser user;
    private readonly UserView view;

    public DailyLoginRewardManager(MainUser user)
    {
        this.user = user;
        view = user.RequireView(DailyLoginWire.View, OnSync);
    }

    /// <summary>Today's reward can still be taken.</summary>
    public bool isActive { get; private set; }

    /// <summary>Today's place in the calendar, from 1.</summary>
    public short CurrentDay { get; private set; }

    public TimeSpan NextRewardRemainingTime() => DailyLoginCalendar.NextMidnight(user.Now) - user.Now;

    /// <summary>Asks for today's reward, and hands over what was granted. A time-out leaves it open.</summary>
    public void TakeReward(Action<Packet> onGranted)
    {
        if (!isActive)
        {
            ShowError();
            return;
        }

        view.Ask(DailyLoginWire.Requests.TakeReward, null, reply =>
        {
            isActive = reply is null;
            if (reply?.ReadBool() == true)
                onGranted(reply);
            else
                ShowError();
        });
    }

    private static void ShowError() => LineInfo.Open(Language.Translate("onError"));

    /// <summary>A day that the calendar does not have cannot be shown, and its reward is not offered.</summary>
    private void OnSync(Packet packet)
    {
        isActive = packet.ReadBool();
        CurrentDay = packet.ReadInt16();
        if (CurrentDay >= 1 && CurrentDay <= GameData.Calendar.Count)
            return;

        var days = GameData.Calendar.Count;
        Log.Warning($"The server gave day {CurrentDay} of a login calendar of {days}: no reward is offered.");
        (isActive, CurrentDay) = (false, 1);
    }
}
