namespace Strivora.Model.Wire;

/// <summary>The reward for each day that the player logs in.</summary>
public static class DailyLoginWire
{
    public const string View = "DailyLoginReward";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string TakeReward = "OnTakeReward";
    }
}
