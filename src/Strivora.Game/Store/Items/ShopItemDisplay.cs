using System.Globalization;
using Strivora.Game.Session;
using Strivora.Game.Theme.Shapes;
using Strivora.Model.Accounts;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Store.Items;

/// <summary>The card of one thing that the store sells or gives.</summary>
internal abstract class ShopItemDisplay(ItemParts parts) : Component
{
    /// <summary>The position by which requests name the item.</summary>
    public int index { get; private set; }

    private PriceShortfall? shortfall;

    protected ItemParts Parts => parts;

    protected Image itemIconImage => parts.Icon;

    protected Label nameText => parts.Name;

    protected Image prizeIconImage => parts.PriceIcon;

    protected Label prizeText => parts.Price;

    /// <summary>Whether the player cannot pay the price that the tag shows.</summary>
    public bool IsShort => shortfall?.IsShort == true;

    /// <summary>The currency of the price on the tag.</summary>
    public Sprite? Currency => parts.PriceIcon.OverrideSprite ?? parts.PriceIcon.Sprite;

    /// <summary>The price on the tag, or the word that stands in its place.</summary>
    public string PriceText => parts.Price.Text;

    /// <summary>Takes the price tag off the card, where something else shows the price.</summary>
    public void HidePriceTag() => parts.PriceFace.Node.Active = false;

    public void FillData(int index)
    {
        this.index = index;
        Fill();
    }

    public abstract void ButtonClick();

    /// <summary>Takes the item, once the player has agreed to its price or watched its advert.</summary>
    public abstract void Purchase();

    protected static string Grouped(int number) => number.ToString("n0", Language.Numbers);

    /// <summary>Shows a price on the tag, which turns grey while the player cannot pay it.</summary>
    protected void ShowPrice(int price, Func<Account, int> funds)
    {
        prizeText.Text = Grouped(price);
        shortfall ??= Node.Attach(new PriceShortfall
        {
            onChanged = isShort => parts.PriceFace.Shape = new ButtonShape(isShort ? Palette.Slate : Palette.Green),
        });
        shortfall.Follow(price, funds);
    }

    /// <summary>Shows a word on the tag in place of a price.</summary>
    protected void ShowInPlaceOfPrice(string text)
    {
        shortfall?.Forget();
        prizeText.Text = text;
    }

    /// <summary>Shows the item at <see cref="index"/>.</summary>
    protected abstract void Fill();
}
