namespace Strivora.Model.Wire;

/// <summary>The rewarded adverts and the player's choice to see none.</summary>
public static class AdvertWire
{
    public const string View = "advertisementView";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string WatchRewardedEnd = "WatchRewardedEnd";
    }

    /// <summary>What the server tells, unasked.</summary>
    public static class Pushes
    {
        public const string DeactiveAdvertisement = "OnDeactiveAdvertisement";
    }
}
