using Strivora.Game.Theme.Parts;
using Strivora.Model.Accounts;

namespace Strivora.Game.Session;

/// <summary>
/// Marks a price that the player cannot pay, the moment the funds fall short or suffice again. A click on it still
/// goes through, so that the player hears what is missing.
/// </summary>
internal sealed class PriceShortfall : Component
{
    private Func<Account, int>? funds;
    private int price;
    private bool? isShort;

    /// <summary>Runs whenever the price becomes payable or not, and at once.</summary>
    public Action<bool>? onChanged;

    /// <summary>Whether the player cannot pay the price followed.</summary>
    public bool IsShort => isShort == true;

    public void Follow(int price, Func<Account, int> funds)
    {
        (this.price, this.funds, isShort) = (price, funds, null);
        OnFrame();
    }

    /// <summary>Stops marking: the label shows something other than a price.</summary>
    public void Forget()
    {
        if (isShort == true)
            onChanged?.Invoke(false);
        (funds, isShort) = (null, null);
    }

    /// <summary>
    /// Follows a price on a button, which greys out and reddens the price while the player cannot pay it. A click
    /// still says what is missing.
    /// </summary>
    public static PriceShortfall OnButton(KitButton button, Label? price, int amount, Func<Account, int> funds)
    {
        var color = button.Color;
        var shortfall = button.Node.Find<PriceShortfall>() ?? button.Node.Attach(new PriceShortfall
        {
            onChanged = isShort =>
            {
                button.Color = isShort ? Palette.Slate : color;
                price?.Color = isShort ? Palette.Red : Palette.White;
            },
        });
        shortfall.Follow(amount, funds);
        return shortfall;
    }

    public static int Gold(Account account) => account.gold;

    public static int Diamonds(Account account) => account.diamond;

    protected override void OnFrame()
    {
        if (funds is null || MainUser.SignedIn is not { } user)
            return;

        var isShortNow = funds(user.account) < price;
        if (isShortNow == isShort)
            return;

        isShort = isShortNow;
        onChanged?.Invoke(isShortNow);
    }
}
