namespace Strivora.Model.Wire;

/// <summary>The character cards on offer for the day.</summary>
public static class DailyOfferWire
{
    public const string View = "DailyCharacterOffer";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string TakeACharacterOffer = "OnTakeACharacterOffer";
        public const string TakeACharacterOfferViaWatchAdvertisement = "OnTakeACharacterOfferViaWatchAdvertisement";
    }

    /// <summary>What the server tells, unasked.</summary>
    public static class Pushes
    {
        public const string UpdateOffer = "OnUpdateOffer";
    }
}
