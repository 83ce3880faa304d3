using Strivora.Core.Timing;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Saving;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Flow;

internal sealed partial class GameController
{
    private const float CoverSeconds = 2.5f;

    /// <summary>The time away is played out in slices, each of which may bring either side one goal.</summary>
    private const int SliceSeconds = MatchLimits.ResumedSliceSeconds;

    private const int BlueGoalPercent = 25;
    private const int RedGoalPercent = 50;
    private const int WinningScore = MatchLimits.ResumedWinningScore;
    private const float MostBotPointsASecond = 0.1f;

    /// <summary>Rebuilds a saved match behind a cover, as if it had gone on without the user.</summary>
    private void Resume(MatchData saved)
    {
        var cover = Widget.GetWidget(BlackWallLayout.WidgetName);
        cover?.Open();
        continueMode = true;
        ChangeFloor(saved.grassIndex);

        var (elapsed, away) = TimeGoneBy(saved);
        RebuildTeam(saved, TeamType.Blue, away);
        RebuildTeam(saved, TeamType.Red, away);

        // The goals before the save are listed as they were; the time away adds only its own.
        goalInfos.AddRange(saved.goals);
        var isExtraTime = saved.state == State.ExtraTime;
        var isDecided = saved.state == State.Ended || IsDecided(saved, (elapsed - away).TotalSeconds, ref isExtraTime)
            || (isExtraTime && config.goldenGoal && saved.blueTeamScore != saved.redTeamScore)
            || SimulateTimeAway(saved, elapsed, away, ref isExtraTime);
        ChangeTeamScore(TeamType.Blue, saved.blueTeamScore);
        ChangeTeamScore(TeamType.Red, saved.redTeamScore);

        DropBallAnywhere(balls[0]);
        PrepareMatch();
        ResumeClock(elapsed.TotalSeconds, isDecided, isExtraTime);
        continueMode = false;
        cover?.Close(CoverSeconds);
    }

    /// <summary>
    /// The time that the match has run and the time since the last save, up to the latest that the match could have
    /// ended. The time away is measured by the server's clock where the record has its times, so that a change of the
    /// device's clock does not count, and it is added to the play on the match's clock at the save.
    /// </summary>
    private (TimeSpan Elapsed, TimeSpan Away) TimeGoneBy(MatchData saved)
    {
        var total = TimeSpan.FromSeconds(config.matchTime + config.extraTime);
        var (start, save, now) = saved.HasServerTimes
            ? (saved.serverStartTime, saved.serverSaveTime, MainUser.Instance.Now)
            : (saved.startTime, saved.saveTime, GameTime.LocalNow);
        var played = saved.playedSeconds >= 0 ? TimeSpan.FromSeconds(saved.playedSeconds) : save - start;
        var atSave = Clamp(played, TimeSpan.Zero, total);

        // A clock that stands behind the save counts as no time away.
        var elapsed = Clamp(atSave + (now - save), atSave, total);
        return (elapsed, elapsed - atSave);

        static TimeSpan Clamp(TimeSpan time, TimeSpan min, TimeSpan max) =>
            new(Math.Clamp(time.Ticks, min.Ticks, max.Ticks));
    }

    private int GoalTarget => config.targetGoal > 0 ? config.targetGoal : WinningScore;

    /// <summary>
    /// Whether the rules had ended the match by this second of it, at the record's score. Reaching the end of regular
    /// time at a draw starts extra time.
    /// </summary>
    private bool IsDecided(MatchData saved, double second, ref bool isExtraTime)
    {
        var isTargetReached = Math.Max(saved.blueTeamScore, saved.redTeamScore) >= GoalTarget;
        if (isTargetReached || second >= config.matchTime + config.extraTime)
            return true;
        if (isExtraTime || second < config.matchTime)
            return false;

        isExtraTime = saved.blueTeamScore == saved.redTeamScore && config.extraTime > 0;
        return !isExtraTime;
    }

    private void RebuildTeam(MatchData saved, TeamType team, TimeSpan away)
    {
        foreach (var data in saved.Team(team))
        {
            var player = CreatePlayer(
                team, data.id, data.characterType, data.name, data.level, data.avatarID, data.isMinePlayer);
            data.Restore(player, away);
            if (!data.isMinePlayer)
                player.mvpScore += Chance.Range(0, (float)away.TotalSeconds * MostBotPointsASecond);
        }
    }

    /// <summary>
    /// Plays out the time away by the match's rules: no goal comes after the match would have been decided.
    /// </summary>
    /// <returns>Whether the match was decided within the time away.</returns>
    private bool SimulateTimeAway(MatchData saved, TimeSpan elapsed, TimeSpan away, ref bool isExtraTime)
    {
        var slices = (int)(away.TotalSeconds / SliceSeconds);
        var first = (int)(elapsed.TotalSeconds - slices * SliceSeconds);
        for (var slice = 0; slice < slices; slice++, first += SliceSeconds)
        {
            var second = Chance.Range(first, first + SliceSeconds);
            if (IsDecided(saved, second, ref isExtraTime))
                return true;
            if (TryGoal(TeamType.Blue, BlueGoalPercent, second, ref isExtraTime)
                || TryGoal(TeamType.Red, RedGoalPercent, second, ref isExtraTime))
            {
                return true;
            }
        }

        return false;

        // Whether a goal came and decided the match.
        bool TryGoal(TeamType team, int percent, int second, ref bool isExtraTime)
        {
            if (Chance.Range(0, 100) >= percent)
                return false;

            RandomGoal(team, second);
            if (team == TeamType.Blue)
                saved.blueTeamScore++;
            else
                saved.redTeamScore++;
            return (isExtraTime && config.goldenGoal) || IsDecided(saved, second, ref isExtraTime);
        }
    }

    /// <summary>Credits a goal and its assist to two of a team's bots.</summary>
    private void RandomGoal(TeamType team, int second)
    {
        var points = MatchTables.Row("MvpScoreFixedValues");
        var bots =
            players.FindAll(player => player.team == team && player.userInfo.accountId != MainUser.Instance.UserID);
        OnGoal(new GoalInfo(team, second) { goallerUser = Credit("onGoal"), assisterUser = Credit("onAssist") });

        MatchUserInfo? Credit(string award)
        {
            if (bots.Count == 0)
                return null;

            var bot = Chance.Pick(bots);
            bots.Remove(bot);
            bot.mvpScore += points.GetValue<float>(award);
            return bot.userInfo;
        }
    }

    private void DropBallAnywhere(BallBase ball)
    {
        var x = soccerArea.FrameWidth / 2 - ball.Radius;
        var z = soccerArea.FrameHeigth / 2 - ball.Radius;
        ball.Position = new Vector3(Chance.Range(-x, x), 0, Chance.Range(-z, z));
    }

    private void ResumeClock(double elapsed, bool isDecided, bool isExtraTime)
    {
        var total = config.matchTime + config.extraTime;
        if (isDecided || elapsed >= total)
        {
            state = State.ExtraTime;
            EndMatchTime();
            OnChangedMatchTime(0);
        }
        else if (isExtraTime)
        {
            matchTimer.Update(TimeType.Second, total - elapsed);
            OnExtraTimeMatch(config.extraTime);
            state = State.ExtraTime;
        }
        else
        {
            matchTimer.Update(TimeType.Second, config.matchTime - elapsed);
            state = State.Started;
        }
    }
}
