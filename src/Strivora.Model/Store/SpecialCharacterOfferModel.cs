using Strivora.Core.Database;
using Strivora.Model.Content;

namespace Strivora.Model.Store;

/// <summary>A row of "Offers": a character with cards, sold for diamonds until a date.</summary>
public sealed class SpecialCharacterOfferModel
{
    public string characterKey = "";
    public int prizeAsDiamond;
    public int cardCount;
    public DateTime endDate;

    public static IReadOnlyList<SpecialCharacterOfferModel> ReadAll(DataBase offers) =>
        new TableReader(DatabaseNames.SpecialCharacterOffer, offers).Rows<SpecialCharacterOfferModel>("Offers");

    public bool HasEnded(DateTime now) => now >= endDate;
}
