/*
 * Spawns a card for each offer and then takes its width from the filled row, so the sizing has to
 * follow the last card.
 */
using Strivora.Model.Store;

namespace Strivora.Game.Store.SpecialOffers;

/// <summary>The stack of the special offers, side by side.</summary>
internal sealed class SpecialCharacterOfferCategoryItem : Component
{
    public required RowLayout contentRect;

    public void FillDatas(List<SpecialCharacterOfferModel> models)
    {
        foreach (var model in models)
            StoreResources.SpawnSpecialOffer(contentRect.Node).FillDatas(model);
        HorizontalLayoutGroupSizeController.CalculateSize(Node.Rect, contentRect);
    }
}
