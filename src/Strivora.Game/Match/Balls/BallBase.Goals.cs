using Strivora.Core.Timing;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Balls;

internal abstract partial class BallBase
{
    /// <summary>Every touch and shot since the last goal, the oldest first.</summary>
    public readonly List<ContactInfo> lastContactPlayers = [];

    /// <summary>
    /// Makes the record of a goal for a team at this moment, and forgets the contacts that led to it.
    /// </summary>
    public GoalInfo GetGoalInfo(TeamType team)
    {
        var periodEnd =
            match.config.matchTime + (match.state == MatchBase.State.ExtraTime ? match.config.extraTime : 0);
        var goalInfo = new GoalInfo(team, periodEnd - (int)match.matchTimer.GetRemaining(TimeType.Second));
        SetGoalInfoData(goalInfo);
        lastContactPlayers.Clear();
        return goalInfo;
    }

    /// <summary>Names the scorer and the assister from the contacts, and tells an own goal.</summary>
    private void SetGoalInfoData(GoalInfo goalInfo)
    {
        var (scorer, assister) = FindGoalOwners(goalInfo.team);
        goalInfo.goallerUser = scorer?.userInfo;
        goalInfo.assisterUser = assister?.userInfo;
        goalInfo.goalToSelf = scorer is not null && scorer.team != goalInfo.team;
    }

    /// <summary>
    /// The scorer made the last shot or the scoring side's last touch, so a defender's deflection is no own goal. When
    /// there is neither, a defender has carried the ball in.
    /// </summary>
    private (PlayerBase? Scorer, PlayerBase? Assister) FindGoalOwners(TeamType team)
    {
        PlayerBase? scorer = null;
        for (var i = lastContactPlayers.Count - 1; i >= 0; i--)
        {
            var (player, isShot) = lastContactPlayers[i];
            if (player.team != team)
            {
                if (isShot)
                    return (scorer ?? player, null);
            }
            else if (scorer is null)
            {
                scorer = player;
            }
            else if (player != scorer)
            {
                return (scorer, player);
            }
        }

        return (scorer ?? lastContactPlayers.LastOrDefault().target, null);
    }

    /// <param name="isSkill">True for a shot, false for a plain touch.</param>
    public readonly record struct ContactInfo(PlayerBase target, bool isSkill);
}
