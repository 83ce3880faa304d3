/*
 * Describes a card pack by character, card count and price, with a flag for whether it is
 * available. DailyCharacterOfferModel sends these records in its list and as its advert pack.
 */
using Strivora.Core.Serialization;

namespace Strivora.Model.Store;

/// <summary>One card pack of the daily offer.</summary>
public sealed class CharacterCardOfferModel : IPacketFormatter
{
    public CharacterCardOfferModel()
    {
    }

    /// <summary>
    /// A pack built here starts out available; the parameterless constructor leaves the flag false
    /// until Read or a setter changes it.
    /// </summary>
    public CharacterCardOfferModel(string characterKey, short cardCount, int prize)
    {
        CharacterKey = characterKey;
        CardCount = cardCount;
        Prize = prize;
        IsAvaliable = true;
    }

    public string CharacterKey { get; set; } = "";

    public short CardCount { get; set; }

    /// <summary>The price in gold.</summary>
    public int Prize { get; set; }

    public bool IsAvaliable { get; set; }

    public void Read(Packet p)
    {
        CharacterKey = p.ReadText();
        CardCount = p.ReadInt16();
        Prize = p.ReadInt32();
        IsAvaliable = p.ReadBool();
    }

    public void Write(Packet p) => p.Write(CharacterKey).Write(CardCount).Write(Prize).Write(IsAvaliable);
}
