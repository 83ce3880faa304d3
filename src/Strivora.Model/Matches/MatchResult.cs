namespace Strivora.Model.Matches;

/// <summary>How a match ended for a player. The names are also text keys.</summary>
public enum MatchResult
{
    win,
    lose,
    draw,
}
