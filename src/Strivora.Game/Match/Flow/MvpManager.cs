using Strivora.Core.Database;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Boards;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Flow;

/// <summary>Awards the points that decide each team's most valuable player. The points live on the players.</summary>
internal class MvpManager
{
    /// <summary>Seconds of holding the ball for each award, and the least time between two steals.</summary>
    private const float AwardInterval = 1;

    private const float SaveRadius = 3;

    /// <summary>The points of each award, in a column of the award's name.</summary>
    public readonly Row fixedValues = MatchTables.Row("MvpScoreFixedValues");

    protected readonly MatchBase match;

    /// <summary>The ball that is watched; none while scoring is off.</summary>
    private BallBase? ball;

    private float lastHasBallTriggerTime;
    private float lastOwnerChangeTime;

    public MvpManager(MatchBase match)
    {
        this.match = match;
        CatchScores();
    }

    public float GetScore(int userId) => match.FindPlayer(userId)?.mvpScore ?? 0;

    /// <param name="key">The award that brought the change, for the board to show.</param>
    public void SetScore(int userId, float scoreValue, string key)
    {
        if (match.FindPlayer(userId) is not { } player)
            return;

        player.mvpScore = scoreValue;
        MvpController.instance?.UpdateScore(userId, scoreValue, key);
    }

    /// <summary>Awards the ball's holder for each full second. The match calls it in every frame of play.</summary>
    public void Update()
    {
        if (ball?.owner is not { } owner || GameTime.Now < lastHasBallTriggerTime + AwardInterval)
            return;

        AddHasBallScore(owner.userInfo.accountId);
        ResetHasBallTime();
    }

    public void CollectGoalScore(GoalInfo goalInfo)
    {
        if (ball is null || goalInfo.goalToSelf)
            return;

        CheckGoalScore(goalInfo.goallerUser);
        CheckAssistScore(goalInfo.assisterUser);
    }

    /// <summary>Turns scoring on, by watching the match's ball.</summary>
    protected virtual void CatchScores()
    {
        ball = match.balls[0];
        ball.onChangeOwner += OnBallChangeOwner;
    }

    private void OnBallChangeOwner(PlayerBase? lastOwner, PlayerBase nextOwner)
    {
        if (lastOwner is null)
            AwardLooseBall(nextOwner);
        else if (lastOwner.team != nextOwner.team && GameTime.Now >= lastOwnerChangeTime + AwardInterval)
            AddStealBallScore(nextOwner.userInfo.accountId);

        ResetHasBallTime();
        SetLastOwnerChangeTime();
    }

    /// <summary>
    /// A loose ball that comes straight from another's shot is a mate's pass or, near the goal, a save.
    /// </summary>
    private void AwardLooseBall(PlayerBase taker)
    {
        if (ball?.lastContactPlayers is not [.., { isSkill: true, target: var shooter }, _] || shooter == taker)
            return;

        if (shooter.team == taker.team)
            AddCorrectPassScore(shooter.userInfo.accountId);
        else if (ball.DistanceTo(match.soccerArea.GoalCentre(taker.team)) <= SaveRadius)
            AddSaveBallScore(taker.userInfo.accountId);
    }

    private void CheckGoalScore(MatchUserInfo? user)
    {
        if (user is not null)
            AddGoalScore(user.accountId);
    }

    private void CheckAssistScore(MatchUserInfo? user)
    {
        if (user is not null)
            AddAssistScore(user.accountId);
    }

    private void ResetHasBallTime() => lastHasBallTriggerTime = GameTime.Now;

    private void SetLastOwnerChangeTime() => lastOwnerChangeTime = GameTime.Now;

    private void AddHasBallScore(int userId) => Award(userId, "onHasBall");

    private void AddStealBallScore(int userId) => Award(userId, "onStealBall");

    private void AddCorrectPassScore(int userId) => Award(userId, "onCorrectPass");

    private void AddSaveBallScore(int userId) => Award(userId, "onSaveBall");

    private void AddGoalScore(int userId) => Award(userId, "onGoal");

    private void AddAssistScore(int userId) => Award(userId, "onAssist");

    private void Award(int userId, string key) =>
        SetScore(userId, GetScore(userId) + fixedValues.GetValue<float>(key), key);
}
