namespace Strivora.Model.Wire;

/// <summary>The timer chests, the collect chests and the bonus chest.</summary>
public static class ChestWire
{
    public const string View = "chestManager";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string BeginTimerChest = "OnBeginTimerChest";
        public const string OpenTimerChest = "OnOpenTimerChest";
        public const string OpenCollectChest = "OnOpenCollectChest";
        public const string OpenBonusChest = "OnOpenBonusChest";
    }
}
