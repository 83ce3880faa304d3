using Strivora.Model.Store;

namespace Strivora.Game.Store.SpecialOffers;

/// <summary>A card of the stack of special offers.</summary>
internal interface ISpecialCharacterOfferItem
{
    void FillDatas(SpecialCharacterOfferModel model);

    void Click();
}
