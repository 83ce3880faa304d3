using Strivora.Core.Timing;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Flow;

/// <summary>
/// The rules of a match from the count-down to the result: its clocks, score, goals, kick-offs and extra time. It
/// shows nothing itself and tells of everything through its hooks.
/// </summary>
internal abstract partial class MatchBase : Component
{
    public readonly TimerPro matchTimer = new();

    /// <summary>Times the count-down before the match and the pause after a goal.</summary>
    public readonly MatchTimer delayTimer = new();

    public readonly List<GoalInfo> goalInfos = [];
    public MatchControllerConfig config = new();
    public State state;
    public byte scoreBlueTeam;
    public byte scoreRedTeam;
    public TeamType lastGoalTeam;
    public MvpManager? mvpManager;

    /// <summary>Off from a goal until its pause is over: no goal counts, and no touch takes the ball.</summary>
    public bool enableGoal = true;

    /// <summary>Set while a saved match is being rebuilt.</summary>
    public bool continueMode;

    /// <summary>Marks a match that is played for testing, here and in the report to the server.</summary>
    public bool testMode;

    public enum State
    {
        WaitForPlayers,
        Started,
        ExtraTime,
        Ended,

        /// <summary>Play that no clock ends. Only the match's owner enters it.</summary>
        FreeMode,
    }

    public bool IsPlayMatch => state is State.Started or State.ExtraTime or State.FreeMode;

    public bool IsDraw => scoreBlueTeam == scoreRedTeam;

    /// <summary>The seconds that the match's clock has run, regular and extra time together.</summary>
    public double PlayedSeconds => state switch
    {
        State.Started => config.matchTime - matchTimer.GetRemaining(TimeType.Second),
        State.ExtraTime => config.matchTime + config.extraTime - matchTimer.GetRemaining(TimeType.Second),
        State.Ended => config.matchTime + config.extraTime,
        _ => 0,
    };

    /// <summary>Whether goals end periods here. Where a game server decides, its change of state does.</summary>
    protected virtual bool EndsPeriods => true;

    /// <summary>Lines everybody up and starts the count-down.</summary>
    public virtual void PrepareMatch()
    {
        if (continueMode)
            return;

        SetDefaultConfigs();
        delayTimer.Start(MatchTimer.State.FirstDelay, config.firstDelay);
    }

    public void ChangeState(State state)
    {
        this.state = state;
        switch (state)
        {
            case State.Started:
                matchTimer.Set(TimeType.Second, config.matchTime).Start();
                OnStartMatch();
                break;
            case State.ExtraTime:
                matchTimer.Set(TimeType.Second, config.extraTime).Start();
                OnExtraTimeMatch(config.extraTime);
                break;
            case State.Ended:
                MatchResult();
                OnEndMatch();
                break;
        }

        OnChangedState(state);
    }

    public void Goal(GoalInfo goalInfo)
    {
        if (state == State.Ended)
            return;

        enableGoal = false;
        lastGoalTeam = goalInfo.team;
        ChangeTeamScore(goalInfo.team, (byte)((goalInfo.team == TeamType.Red ? scoreRedTeam : scoreBlueTeam) + 1));
        delayTimer.Start(MatchTimer.State.GoalDelay, config.goalDelay);
        PauseMatchTime();
        mvpManager?.CollectGoalScore(goalInfo);
        OnGoal(goalInfo);
        if (EndsPeriods && state == State.ExtraTime && config.goldenGoal)
            ChangeState(State.Ended);
    }

    public void ChangeTeamScore(TeamType team, byte score)
    {
        if (team == TeamType.Red)
            scoreRedTeam = score;
        else
            scoreBlueTeam = score;
        OnChangedTeamScore(team, score);
    }

    /// <summary>
    /// The kick-off after a goal: the first touch or shot, or the end of the block. At other times nothing.
    /// </summary>
    public void StartHit()
    {
        if (!soccerArea.enableBlock)
            return;

        ContinueMatchTime();
        DisableTeamBlocks();
        delayTimer.Stop();
    }

    public void PauseMatchTime() => matchTimer.Pause();

    public void ContinueMatchTime() => matchTimer.Continue();

    public virtual void SendQuickChatMessage(int clientID, string messageKey, QuickMessageType type)
    {
    }

    protected override void OnFrame()
    {
        if (IsPlayMatch)
            mvpManager?.Update();
    }

    /// <param name="enableDetect">Whether this device ends the period itself, or waits for a server's word.</param>
    protected void UpdateMatchTime(bool enableDetect)
    {
        if (state == State.Ended)
            return;

        if (matchTimer.Repeat(TimeType.Second, 0, 1) && IsPlayMatch)
            OnChangedMatchTime(SecondsLeft(matchTimer));
        if (matchTimer.Done(true) && enableDetect)
            EndMatchTime();
    }

    /// <inheritdoc cref="UpdateMatchTime"/>
    protected void UpdateDelays(bool enableDetect)
    {
        if (delayTimer.Done(true) && enableDetect)
        {
            if (delayTimer.state == MatchTimer.State.FirstDelay)
                EndFirstDelay();
            else if (delayTimer.state == MatchTimer.State.GoalDelay)
                EndGoalDelay();
        }

        if (!delayTimer.IsPlay || !delayTimer.Repeat(TimeType.Second, 0, 1))
            return;

        if (delayTimer.state == MatchTimer.State.FirstDelay)
            OnChangedFirstDelay(SecondsLeft(delayTimer));
        else if (delayTimer.state == MatchTimer.State.GoalDelay)
            OnChangedGoalDelay(SecondsLeft(delayTimer));
    }

    protected void EndMatchTime()
    {
        if (state == State.Started && IsDraw && config.extraTime > 0)
            ChangeState(State.ExtraTime);
        else if (state is State.Started or State.ExtraTime)
            ChangeState(State.Ended);
    }

    protected void EndFirstDelay()
    {
        delayTimer.Stop();
        ChangeState(State.Started);
    }

    protected void EndGoalDelay()
    {
        SetDefaultConfigs();
        enableGoal = true;
        EnableTeamBlocks();
    }

    /// <summary>Hands the result to the score page and to the server.</summary>
    protected virtual void MatchResult() => MatchReport.Send(this);

    /// <summary>Credits a goal to its players and ends the period when the goal target is reached.</summary>
    protected virtual void OnGoal(GoalInfo goalInfo)
    {
        if (PlayerOf(goalInfo.goallerUser) is { } scorer && scorer.team == goalInfo.team)
            scorer.goalCount++;
        if (PlayerOf(goalInfo.assisterUser) is { } assister)
            assister.assistCount++;
        goalInfos.Add(goalInfo);

        if (EndsPeriods && !continueMode && config.targetGoal > 0 && Math.Max(scoreBlueTeam, scoreRedTeam) >= config.targetGoal)
            EndMatchTime();
    }

    protected virtual void OnStartMatch() { }

    protected virtual void OnEndMatch() { }

    protected virtual void OnChangedState(State state) { }

    protected virtual void OnChangedTeamScore(TeamType team, short score) { }

    protected virtual void OnExtraTimeMatch(short extraTime) { }

    protected virtual void OnChangedMatchTime(short leftTime) { }

    protected virtual void OnChangedGoalDelay(short leftTime) { }

    protected virtual void OnChangedFirstDelay(short leftTime) { }

    protected virtual void OnTakeQuickChatMessage(int clientID, string messageKey, QuickMessageType type) { }

    private static short SecondsLeft(TimerPro timer) => (short)timer.GetRemaining(TimeType.Second);

    private static void SetDefaultPlayerConfig(PlayerBase player) => player.move.GoSpawnPosition();

    private static void SetDefaultBallConfig(BallBase ball) => ball.move.GoSpawnPosition();

    private void SetDefaultConfigs()
    {
        players.ForEach(SetDefaultPlayerConfig);
        balls.ForEach(SetDefaultBallConfig);
    }

    private void EnableTeamBlocks() => soccerArea.EnableTeamBlock(lastGoalTeam);

    private void DisableTeamBlocks() => soccerArea.DisableTeamBlock();

    private PlayerBase? PlayerOf(MatchUserInfo? user) => user is null ? null : FindPlayer(user.accountId);
}
