/*
 * Fills the store's row with stacks and keeps hold of them so that they can be refreshed, replaced
 * or destroyed. FillDatas spawns them under this node one after another, so the order of its calls
 * is the order of the stacks. It does not remove old stacks: Clear has to come before a second
 * filling. The daily cards can also be rebuilt alone, without touching their neighbours.
 */
using Strivora.Game.Session;
using Strivora.Game.Store.DailyCards;
using Strivora.Game.Store.Promotions;
using Strivora.Game.Store.SpecialOffers;

namespace Strivora.Game.Store.Stacks;

/// <summary>The row of the store's stacks: special offers, daily cards, and then the categories of the tables.</summary>
internal sealed class ShopCategoryPanel : Component
{
    public required PromotionController promotions;

    private readonly List<ShopCategoryItem> fixedCategoryItems = [];
    private SpecialCharacterOfferCategoryItem? specialCharacterOfferCategoryItem;

    public CharacterCardCategoryItem? characterCardCategoryItem { get; private set; }

    private static StoreManager Store => MainUser.Instance.storeManager;

    public void FillDatas()
    {
        promotions.FillDatas();
        CreateSpecialCardOfferCategory();
        DailyCharacterCardOfferCategory();
        CreateFixedCategoryItems();
        Layout.RebuildNow(Node);
    }

    /// <summary>Catches up with what has happened on other pages.</summary>
    public void Refresh()
    {
        promotions.CheckPromotions();
        characterCardCategoryItem?.Refresh();
    }

    public void Clear()
    {
        characterCardCategoryItem?.Node.DestroyNow();
        specialCharacterOfferCategoryItem?.Node.DestroyNow();
        fixedCategoryItems.ForEach(stack => stack.Node.DestroyNow());
        // The references go with the nodes, or Refresh would call into a destroyed stack.
        characterCardCategoryItem = null;
        specialCharacterOfferCategoryItem = null;
        fixedCategoryItems.Clear();
    }

    /// <summary>Builds the daily cards anew in their place, if there are any.</summary>
    public void UpdateCharacterCardOffer()
    {
        // Without a present stack there is no place to restore, so nothing is built.
        if (characterCardCategoryItem is not { } old)
            return;

        // The place has to be read before the node is destroyed. The new stack is spawned into the
        // row afresh and then moved back to it, unless the rebuilding left no stack.
        var place = old.Node.SiblingIndex;
        old.Node.DestroyNow();
        characterCardCategoryItem = null;
        DailyCharacterCardOfferCategory();
        characterCardCategoryItem?.Node.SiblingIndex = place;
    }

    private void CreateSpecialCardOfferCategory()
    {
        // The pattern needs at least one offer, so an empty list gives no stack at all.
        if (Store.specialCharacterOffer.GetModels() is not [_, ..] models)
            return;

        specialCharacterOfferCategoryItem =
            StoreResources.SpawnStack<SpecialCharacterOfferCategoryItem>(StoreResources.Character, Node);
        specialCharacterOfferCategoryItem.FillDatas(models);
    }

    // A fault in the server's offer must not cost the player the rest of the store.
    private void DailyCharacterCardOfferCategory()
    {
        var stack = StoreResources.SpawnStack<CharacterCardCategoryItem>(StoreResources.CharacterCard, Node);
        Log.Guard(
            () =>
            {
                stack.FillDatas(StoreResources.CharacterCard);
                // The field is set only after the filling has finished, so null stands for a fault
                // and for an empty offer alike, and the stack is destroyed below. This relies on
                // the field being null on entry: an old reference would keep a failed stack in the
                // row.
                characterCardCategoryItem = stack.shopItems.Count > 0 ? stack : null;
            },
            Node);
        if (characterCardCategoryItem is null)
            stack.Node.DestroyNow();
    }

    private void CreateFixedCategoryItems()
    {
        foreach (var key in GameData.Store.Categories)
        {
            // The key picks the stack's look here and the kind of its items in FillDatas. A
            // category without items keeps its stack, which then shows a note.
            var stack = StoreResources.SpawnStack<ShopCategoryItem>(key, Node);
            stack.FillDatas(key);
            fixedCategoryItems.Add(stack);
        }
    }
}
