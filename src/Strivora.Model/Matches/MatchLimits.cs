namespace Strivora.Model.Matches;

/// <summary>
/// The clock and the score that an honest match keeps within. The device plays by these numbers and the server holds a
/// report to them, so a bar drawn here is one that no real match can reach.
/// </summary>
public static class MatchLimits
{
    /// <summary>The count-down before the kick-off.</summary>
    public const short CountDownSeconds = 3;

    /// <summary>The pause after a goal, during which no goal counts.</summary>
    public const short GoalDelaySeconds = 4;

    /// <summary>
    /// A match without a target of its own that is rebuilt after the game restarted ends as soon as a side has this
    /// many goals.
    /// </summary>
    public const int ResumedWinningScore = 3;

    /// <summary>The time away from a resumed match is played out in slices, each worth at most one goal a side.</summary>
    public const int ResumedSliceSeconds = 30;

    /// <summary>
    /// The shortest time from the start of a match to its result. A match that was resumed after the game restarted may
    /// have skipped the count-down or a goal's pause that was under way, and is held to a target no higher than
    /// <see cref="ResumedWinningScore"/>. A second restart skips no more than it costs: the game takes longer to start
    /// and log in again than any pause lasts.
    /// </summary>
    public static TimeSpan Shortest(ModeSchema mode, bool resumed)
    {
        var target = mode.targetGoal > 0 ? mode.targetGoal : int.MaxValue;
        if (resumed)
            target = Math.Min(target, ResumedWinningScore);

        // Until the target the pauses between goals add up; otherwise the clock runs out, paused or not.
        var pauses = target == int.MaxValue ? long.MaxValue : (target - 1L) * GoalDelaySeconds;
        var seconds = CountDownSeconds + Math.Min(pauses, mode.matchTime);
        var skipped = resumed ? Math.Max(CountDownSeconds, GoalDelaySeconds) : 0;
        return TimeSpan.FromSeconds(Math.Max(0, seconds - skipped));
    }

    /// <summary>The most goals that one side can have at the end of a match of the mode.</summary>
    public static int MostGoals(ModeSchema mode)
    {
        if (mode.targetGoal > 0)
            return Math.Min(byte.MaxValue, Math.Max(mode.targetGoal, ResumedWinningScore));

        // Without a target every goal but the first follows a pause, or a slice of time away, which is longer.
        var seconds = mode.matchTime + mode.extraTime;
        return Math.Min(byte.MaxValue, 1 + (seconds / GoalDelaySeconds));
    }

    /// <summary>Whether a result agrees with its score and with what the mode allows.</summary>
    public static bool IsPossible(ModeSchema mode, MatchResult result, User own, MatchResultInfo? details)
    {
        var most = MostGoals(mode);
        if (own.goalCount + own.assistCount > most)
            return false;
        if (details is null)
            return true;
        if (details.blueTeamScore > most || details.redTeamScore > most)
            return false;

        var team = details.blueTeamUsers.Exists(user => user.accountId == own.accountId) ? TeamType.Blue
            : details.redTeamUsers.Exists(user => user.accountId == own.accountId) ? TeamType.Red
            : (TeamType?)null;
        if (team is not { } side)
            return true;

        // Every goal of a side goes to at most one of its players and its assist to another.
        var teamScore = side == TeamType.Blue ? details.blueTeamScore : details.redTeamScore;
        var lines = side == TeamType.Blue ? details.blueTeamUsers : details.redTeamUsers;
        return MatchResults.For(side, details.blueTeamScore, details.redTeamScore) == result
            && own.goalCount + own.assistCount <= teamScore
            && lines.Sum(user => user.goalCount) <= teamScore
            && lines.Sum(user => user.assistCount) <= teamScore;
    }
}
