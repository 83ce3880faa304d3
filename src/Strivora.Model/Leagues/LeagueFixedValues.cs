using Strivora.Core.Tools;
using Strivora.Model.Matches;

namespace Strivora.Model.Leagues;

/// <summary>The row of "LeagueFixedValues".</summary>
public sealed class LeagueFixedValues
{
    public int winCup;

    /// <summary>Added like the others, so it is negative.</summary>
    public int loseCup;
    public int drawCup;

    /// <summary>Seconds.</summary>
    public int seasonDuration;

    public int CupChange(MatchResult result) => result.Choose(winCup, loseCup, drawCup);

    /// <summary>An account's or a character's cups after a result: never below 0.</summary>
    public int CupsAfter(int cups, MatchResult result) => Math.Max(0, Saturating.Add(cups, CupChange(result)));

    public int RemainingSeasonSeconds(DateTime seasonStartTime, DateTime now) =>
        int.CreateSaturating(Math.Max(0, seasonDuration - (long)(now - seasonStartTime).TotalSeconds));
}
