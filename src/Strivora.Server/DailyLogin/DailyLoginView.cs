/*
 * Hands out the calendar's reward for the player's current login day, at most once before each
 * midnight. Taking it moves LoginDay on and closes the calendar until NextLoginRewardTime, then
 * Grant pays by reward type and builds the reply. WriteState sends the same two values that these
 * steps change.
 */
using Strivora.Core.Serialization;
using Strivora.Core.Tools;
using Strivora.Model.DailyLogin;
using Strivora.Model.Store;
using Strivora.Model.Wire;
using Strivora.Server.Accounts;
using Strivora.Server.Sessions;

namespace Strivora.Server.DailyLogin;

/// <summary>
/// The login calendar: one reward for each date. A missed day loses nothing, and the last leads to the first.
/// </summary>
internal sealed class DailyLoginView(Session session) : ServerView(session, DailyLoginWire.View)
{
    private bool IsOpen => Now >= State.NextLoginRewardTime;

    protected override void WriteState(Packet state) => state.Write(IsOpen).Write(State.LoginDay);

    protected override void Listen() => Answer(DailyLoginWire.Requests.TakeReward, OnTakeReward);

    private Packet OnTakeReward(Packet request)
    {
        Refusal.Unless(IsOpen, "today's reward has been taken");
        var calendar = Server.Content.Calendar;
        return Session.Change(state =>
        {
            // LoginDay counts from 1 and the list from 0. The reward is read before the day moves
            // on. In a calendar of 30, day 7 leads to 7 % 30 + 1 = 8, and day 30 to 1.
            var reward = calendar[state.LoginDay - 1];
            state.LoginDay = (short)(state.LoginDay % calendar.Count + 1);
            state.NextLoginRewardTime = DailyLoginCalendar.NextMidnight(Now);
            return Grant(state, reward);
        });
    }

    private Packet Grant(AccountState state, DailyReward reward)
    {
        var account = state.Account;
        switch (reward.Type)
        {
            case RewardType.Gold:
                account.gold = Saturating.Add(account.gold, reward.Count);
                return Ok().Write(account.gold);
            case RewardType.Diamond:
                account.diamond = Saturating.Add(account.diamond, reward.Count);
                return Ok().Write(account.diamond);
            case RewardType.Chest:
                // The chest is granted first, so the gold and diamonds written after it are the
                // balances that result.
                var result = Server.Grants.Chest(state, reward.Key, Now);
                return Ok().Write(result).Write(account.gold).Write(account.diamond);
            default:
                return Ok().Write(Server.Grants.Cards(state, reward.Key, reward.Count, Now));
        }
    }
}
