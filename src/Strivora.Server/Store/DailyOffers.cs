using Strivora.Model.Characters;
using Strivora.Model.Content;
using Strivora.Model.Store;
using Strivora.Server.Accounts;

namespace Strivora.Server.Store;

/// <summary>Draws each player's daily card packs from the characters that still have a use for cards.</summary>
internal sealed class DailyOffers(EconomyTables tables, Random random)
{
    private const int PackCount = 3;

    /// <summary>
    /// A card sells for so many times the gold that it pays back, so that buying never makes a profit.
    /// </summary>
    private const int Markup = 2;

    private static readonly TimeSpan Duration = TimeSpan.FromDays(1);

    public bool IsDue(AccountState state, DateTime now)
    {
        var offer = state.DailyOffer;
        return now >= offer.EndTime || offer.CharacterOffers.Append(offer.AdvertisementOffer)
            .Any(pack => pack is not null && tables.Characters.Schemas.Find(pack.CharacterKey) is null);
    }

    public void Renew(AccountState state, DateTime now)
    {
        var growing = state.Characters.Values.Where(character => !tables.Characters.IsMaxLevel(character)).ToArray();
        random.Shuffle(growing);

        List<CharacterCardOfferModel> packs = [];
        CharacterCardOfferModel? advertPack = null;
        if (growing.Length > 0)
        {
            // With fewer characters than packs, a character comes again in a larger pack.
            for (var pack = 0; pack < PackCount; pack++)
                packs.Add(Pack(growing[pack % growing.Length], size: 1 + pack / growing.Length));

            advertPack = Pack(growing[^1], size: 1);
            advertPack.Prize = 0;
        }

        state.DailyOffer = new DailyCharacterOfferModel(state.DailyOffer.Index + 1, now + Duration, packs, advertPack);
    }

    private static int SmallestPack(CardRarity rarity) => rarity switch
    {
        CardRarity.Legendary => 2,
        CardRarity.Elite => 5,
        _ => 10,
    };

    private CharacterCardOfferModel Pack(CharacterInfo character, int size)
    {
        var rarity = tables.Characters[character.key].rarity;
        var cards = SmallestPack(rarity) * size;
        var price = cards * tables.Chests.FixedValues.CardPrizeAsGold(rarity) * Markup;
        return new CharacterCardOfferModel(character.key, (short)cards, price);
    }
}
