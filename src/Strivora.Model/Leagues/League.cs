namespace Strivora.Model.Leagues;

/// <summary>One rung of the ladder.</summary>
public sealed class League(LeagueSchema leagueSchema, int minCupNeedCount)
{
    public readonly LeagueSchema leagueSchema = leagueSchema;

    /// <summary>The fewest cups that place a player here.</summary>
    public readonly int minCupNeedCount = minCupNeedCount;

    public bool IsBestLeague { get; init; }

    public bool IsWorstLeague => leagueSchema.index == 0;
}
