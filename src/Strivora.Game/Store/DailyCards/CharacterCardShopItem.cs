/*
 * Shows a card pack in the shop and takes the player through buying it. ButtonClick only opens the
 * confirmation; Purchase checks the lock and the gold, asks DailyCharacterOffer for the pack and
 * leaves the outcome to OnTaken. Fill, Refresh and Purchase reach the pack through the virtual
 * Pack, so a subclass can put another offer in its place.
 */
using Strivora.Game.Characters;
using Strivora.Game.Session;
using Strivora.Game.Store.Items;
using Strivora.Model.Characters;
using Strivora.Model.Store;

namespace Strivora.Game.Store.DailyCards;

/// <summary>One of today's card packs for gold, over the bar of the cards that its character holds now.</summary>
internal class CharacterCardShopItem(ItemParts parts, CardPackParts packParts) : ShopItemDisplay(parts)
{
    protected static DailyCharacterOffer Offer => MainUser.Instance.storeManager.dailyCharacterOfferController;

    /// <summary>Whether the pack can be taken.</summary>
    protected bool isActive { get; private set; } = true;

    /// <summary>
    /// Looked up at each use, because an update from the server replaces the whole offer model.
    /// </summary>
    protected virtual CharacterCardOfferModel? Pack => Offer.CharacterOffers[index];

    /// <summary>The character whose cards the pack holds.</summary>
    public string? CharacterKey => Pack?.CharacterKey;

    private ExpScrollBar expScroll => packParts.CardBar;

    public override void ButtonClick()
    {
        if (isActive)
            ShopPage.instance?.confirmation.Open(StoreResources.CharacterCard, index);
    }

    public override void Purchase()
    {
        if (!isActive || Pack is not { } pack)
            return;

        // Checked here to show a toast, as TakeACharacterOffer throws when the gold falls short.
        if (MainUser.Instance.treasureManager.IsGoldEnough(pack.Prize))
            Offer.TakeACharacterOffer(index, isGranted => OnTaken(pack, isGranted));
        else
            StoreScreens.Toast("insufficientGoldWarning");
    }

    public void Lock()
    {
        // Nothing in this class sets it back to true, so a locked item stays locked.
        isActive = false;
        packParts.Lock.Active = true;
    }

    /// <summary>Shows the cards held, and the lock if the pack has been taken.</summary>
    public void Refresh()
    {
        if (Pack is not { } pack)
            return;

        var character = MainUser.Instance.characterManager.characters.GetValueOrDefault(pack.CharacterKey);
        // A character that the player does not hold has no cards to count, so the bar is hidden.
        expScroll.Node.Active = character is not null;
        if (character is not null)
            SetCharacterExpScroolBar(character);
        if (!pack.IsAvaliable)
            Lock();
    }

    protected static void OnTaken(CharacterCardOfferModel pack, bool isGranted)
    {
        if (!isGranted)
            return;

        // Refreshes the whole stack, since another pack may show the same character's bar.
        ShopPage.instance?.categoryPanel.characterCardCategoryItem?.Refresh();
        StoreScreens.ShowCards(pack.CharacterKey, pack.CardCount);
    }

    protected override void Fill()
    {
        if (Pack is not { } pack)
            return;

        var character = GameData.Tables.Characters[pack.CharacterKey];
        ShowPrice(pack.Prize, PriceShortfall.Gold);
        nameText.Text = "+" + Grouped(pack.CardCount);
        itemIconImage.OverrideSprite = character.Portrait;
        packParts.CharacterName.Text = character.Name;
        Parts.Window.Color = character.RarityColor;
        // Comes last so that a pack taken earlier is locked from the start.
        Refresh();
    }

    private void SetCharacterExpScroolBar(CharacterInfo character)
    {
        var requirements = GameData.Tables.Characters.Requirements(MainUser.Instance.account, character);
        if (requirements.IsMaxLevel())
        {
            expScroll.SetMaxLevel();
            return;
        }

        expScroll.SetProgressBar(character.cards, requirements.Price.card);
        expScroll.SetUpgradeEffectState(requirements.IsCardEnough());
    }
}
