namespace Strivora.Model.Leagues;

/// <summary>Where a ranked match leaves an account.</summary>
/// <param name="Cups">The cups after the match, a bonus cup included.</param>
/// <param name="BonusCupScore">The bonus bar after the match.</param>
/// <param name="WonBonusCup">The bar filled and gave a cup.</param>
/// <param name="LeagueRose">The league of <paramref name="Cups"/> is higher than the one before.</param>
public readonly record struct RankedOutcome(int Cups, int BonusCupScore, bool WonBonusCup, bool LeagueRose);
