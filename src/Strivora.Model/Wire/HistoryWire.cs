namespace Strivora.Model.Wire;

/// <summary>The matches that a player has played.</summary>
public static class HistoryWire
{
    public const string View = "MatchHistory";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string GetMatchHistory = "OnGetMatchHistory";
        public const string GetMatchHistoryResult = "OnGetMatchHistoryResult";
    }
}
