namespace Strivora.Model.Wire;

/// <summary>The store's packs of gold and chests, and those given for an advert.</summary>
public static class StoreWire
{
    public const string View = "storeManager";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string TakeAGoldPacket = "OnTakeAGoldPacket";
        public const string TakeAChest = "OnTakeAChest";
        public const string TakeAChestPacketByAdvertisement = "OnTakeAChestPacketByAdvertisement";
        public const string TakeAGoldPacketByAdvertisement = "OnTakeAGoldPacketByAdvertisement";
        public const string TakeADiamondPacketByAdvertisement = "OnTakeADiamondPacketByAdvertisement";
    }
}
