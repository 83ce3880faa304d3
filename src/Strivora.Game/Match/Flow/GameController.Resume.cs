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
    private const int SliceSeconds = 30;

    private const int BlueGoalPercent = 25;
    private const int RedGoalPercent = 50;
    private const int WinningScore = 3;
    private const float MostBotPointsASecond = 0.1f;

    private static bool IsWon(MatchData saved) => Math.Max(saved.blueTeamScore, saved.redTeamScore) >= WinningScore;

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
        if (!IsWon(saved))
            SimulateTimeAway(saved, elapsed, away);
        ChangeTeamScore(TeamType.Blue, saved.blueTeamScore);
        ChangeTeamScore(TeamType.Red, saved.redTeamScore);

        DropBallAnywhere(balls[0]);
        PrepareMatch();
        ResumeClock(elapsed.TotalSeconds, IsWon(saved));
        continueMode = false;
        cover?.Close(CoverSeconds);
    }

    /// <summary>
    /// The time since the start and since the last save, up to the latest that the match could have ended.
    /// </summary>
    private (TimeSpan Elapsed, TimeSpan Away) TimeGoneBy(MatchData saved)
    {
        var total = TimeSpan.FromSeconds(config.matchTime + config.extraTime);
        var atSave = Clamp(saved.saveTime - saved.startTime, TimeSpan.Zero, total);

        // The device's clock may have been set back since the save.
        var elapsed = Clamp(GameTime.LocalNow - saved.startTime, atSave, total);
        return (elapsed, elapsed - atSave);

        static TimeSpan Clamp(TimeSpan time, TimeSpan min, TimeSpan max) =>
            new(Math.Clamp(time.Ticks, min.Ticks, max.Ticks));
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

    private void SimulateTimeAway(MatchData saved, TimeSpan elapsed, TimeSpan away)
    {
        var slices = (int)(away.TotalSeconds / SliceSeconds);
        var first = (int)(elapsed.TotalSeconds - slices * SliceSeconds);
        for (var slice = 0; slice < slices; slice++, first += SliceSeconds)
        {
            var second = Chance.Range(first, first + SliceSeconds);
            if (Chance.Range(0, 100) < BlueGoalPercent && saved.blueTeamScore < WinningScore)
            {
                RandomGoal(TeamType.Blue, second);
                saved.blueTeamScore++;
            }

            if (Chance.Range(0, 100) < RedGoalPercent && saved.redTeamScore < WinningScore)
            {
                RandomGoal(TeamType.Red, second);
                saved.redTeamScore++;
            }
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

    private void ResumeClock(double elapsed, bool isWon)
    {
        var total = config.matchTime + config.extraTime;
        if (isWon || elapsed >= total)
        {
            state = State.ExtraTime;
            EndMatchTime();
            OnChangedMatchTime(0);
        }
        else if (IsDraw && elapsed > config.matchTime)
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
