using Strivora.Core.Serialization;

namespace Strivora.Model.Store;

/// <summary>The card packs on offer to one player until a set time.</summary>
public sealed class DailyCharacterOfferModel : IPacketFormatter
{
    public DailyCharacterOfferModel()
    {
    }

    public DailyCharacterOfferModel(
        int index,
        DateTime endTime,
        List<CharacterCardOfferModel> characterOffers,
        CharacterCardOfferModel? advertisementOffer)
    {
        Index = index;
        EndTime = endTime;
        CharacterOffers = characterOffers;
        AdvertisementOffer = advertisementOffer;
    }

    /// <summary>The offer's number, as the server counts.</summary>
    public int Index { get; set; }

    public DateTime EndTime { get; set; }

    /// <summary>The packs paid in gold. A request names one by its position.</summary>
    public List<CharacterCardOfferModel> CharacterOffers { get; set; } = [];

    /// <summary>The pack given for an advert.</summary>
    public CharacterCardOfferModel? AdvertisementOffer { get; set; }

    public void Read(Packet p)
    {
        Index = p.ReadInt32();
        EndTime = p.ReadDateTime();
        CharacterOffers = p.ReadRecords<CharacterCardOfferModel>();
        AdvertisementOffer = p.Read<CharacterCardOfferModel>();
    }

    public void Write(Packet p) => p.Write(Index).Write(EndTime).Write(CharacterOffers).Write(AdvertisementOffer);
}
