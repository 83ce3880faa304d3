namespace Strivora.Model.Wire;

/// <summary>The leagues, their scoreboards and the season's end.</summary>
public static class LeagueWire
{
    public const string View = "leagueManager";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string GetUsersScoreboard = "GetUsersScoreboard";
        public const string GetCharacterScoreboard = "GetCharacterScoreboard";
        public const string TakeSeasonRewards = "OnTakeSeasonRewards";
    }

    /// <summary>What the server tells, unasked.</summary>
    public static class Pushes
    {
        public const string EndSeason = "OnEndSeason";
    }
}
