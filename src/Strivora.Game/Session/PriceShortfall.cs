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
