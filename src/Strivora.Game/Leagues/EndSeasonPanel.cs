/*
 * Works out the season's prizes on opening, shows them with the league reached, and credits them
 * once the server replies. Open keeps the amounts in fields, TakeRewards sends the request, and
 * OnRewardsTaken updates the account and closes the panel.
 */
using Strivora.Core.Serialization;
using Strivora.Engine.Services;
using Strivora.Game.Rewards;
using Strivora.Game.Session;
using Strivora.Game.Social.Profiles;
using Strivora.Model.Wire;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Sounds;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Leagues;

/// <summary>Shows what the season that has ended pays, and stays until the server has paid it.</summary>
internal sealed class EndSeasonPanel : Widget
{
    private const float CountSeconds = 1;

    public required SmartText goldText;
    public required SmartText diamondText;
    public required LeagueEmblem emblem;
    public required Label standingText;
    public required AudioObject rewardSound;
    public required AudioObject endSeasonSound;

    /// <summary>
    /// Kept from Open so that the amounts credited are the ones shown.
    /// </summary>
    private int gold;
    private int diamond;

    public override void Open()
    {
        base.Open();
        // The prize depends on the score and last rank, so it is worked out before OnRewardsTaken
        // replaces the score.
        var (account, manager) = (MainUser.Instance.account, MainUser.Instance.leagueManager);
        (gold, diamond) = GameData.Tables.Ladder.SeasonPrize(account.score, manager.lastRank);
        goldText.GetValue(0).Set(gold);
        diamondText.GetValue(0).Set(diamond);
        ShowStanding(manager.League.leagueSchema.key, manager.lastRank);
        endSeasonSound.Play();
        Device.Analytics.LogEvent("Show_EndSeasonPanel");
    }

    public void TakeRewards()
    {
        Device.Analytics.LogEvent("Click_SeasonRewards");
        MainUser.Instance.leagueManager.view.Ask(LeagueWire.Requests.TakeSeasonRewards, null, reply =>
        {
            // Without a reply nothing is credited and the panel stays open, so the player can
            // press again.
            if (reply is null)
                LineInfo.Open(Language.Translate("onError"));
            else
                OnRewardsTaken(reply);
        });
    }

    private void ShowStanding(string leagueKey, int rank)
    {
        var league = LeagueManager.TranslateLeagueKey(leagueKey);
        // A rank of 0 or less leaves only the league's name.
        standingText.Text = rank > 0 ? Language.Format("seasonStanding", league, rank) : league;
        emblem.Popping(delay: 0.1f).Show(leagueKey);
    }

    private void OnRewardsTaken(Packet reply)
    {
        var user = MainUser.Instance;
        Device.Analytics.LogEvent("Complete_SeasonRewards");
        user.leagueManager.rank = 0;
        user.account.seasonID = user.leagueManager.seasonID;
        // The server's reply supplies the new score; the prizes come from the fields.
        user.account.score = reply.ReadInt32();
        // Both balances must change between HoldBack and Release, which receives a duration of one
        // second.
        user.treasureManager.HoldBack();
        user.account.gold += gold;
        user.account.diamond += diamond;
        user.treasureManager.Release(CountSeconds);
        // The profile button may not exist, in which case there is nothing to refresh.
        ProfileButton.instance?.FillDatas();
        rewardSound.Play();
        Close();
    }
}
