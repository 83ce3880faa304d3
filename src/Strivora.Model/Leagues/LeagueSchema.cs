using Strivora.Model.Matches;

namespace Strivora.Model.Leagues;

/// <summary>A row of "Leagues".</summary>
public sealed class LeagueSchema
{
    /// <summary>The row's position; 0 is the worst league.</summary>
    [NonSerialized]
    public int index;

    /// <summary>A name followed by an optional number, such as "silver2".</summary>
    public string key = "";

    /// <summary>The cups that the league spans; 0 for the best.</summary>
    public int cupCountForRise;
    public int goldPrize;
    public int gemPrize;
    public int bonusCupWinScore;
    public int bonusCupDrawScore;
    public int bonusCupLoseScore;
    public byte blueBotLevel;
    public byte redBotLevel;

    /// <summary>How far a result moves the bar towards a bonus cup.</summary>
    public int BonusCupScore(MatchResult result) =>
        result.Choose(bonusCupWinScore, bonusCupLoseScore, bonusCupDrawScore);
}
