using Strivora.Model.Accounts;

namespace Strivora.Game.Session;

/// <summary>
/// The account's gold and diamonds, and what the counters are to show of them. Every change of the amounts, made
/// here or by a rule of the model, reaches the counters through <see cref="Changed"/>, unless a reward that is still
/// to be shown holds them back: then they wait for its <see cref="Release"/>.
/// </summary>
internal sealed class TreasureManager
{
    private Account account;
    private int holds;

    public TreasureManager(Account account)
    {
        this.account = account;
        account.TreasureChanged += OnTreasureChanged;
    }

    /// <summary>Raised when the counters are to count to the account's amounts, over so many seconds.</summary>
    public event Action<float>? Changed;

    public int Gold => account.gold;

    public int Diamond => account.diamond;

    /// <summary>Whether a reward that is still to be shown keeps the counters at their amounts.</summary>
    public bool IsHeld => holds > 0;

    /// <summary>Follows another copy of the account, as after the server has sent it again.</summary>
    public void Follow(Account next)
    {
        account.TreasureChanged -= OnTreasureChanged;
        account = next;
        account.TreasureChanged += OnTreasureChanged;
        OnTreasureChanged();
    }

    public void SetGold(int value) => account.gold = Math.Max(0, value);

    public void SetDiamond(int value) => account.diamond = Math.Max(0, value);

    public bool IsGoldEnough(int value) => account.gold >= value;

    public bool IsDiamondEnough(int value) => account.diamond >= value;

    /// <summary>Keeps the counters at their amounts until as many releases have come.</summary>
    public void HoldBack() => holds++;

    /// <summary>Ends one hold. The last lets the counters count to the account's amounts over so many seconds.</summary>
    public void Release(float countSeconds)
    {
        if (holds == 0)
            return;

        holds--;
        if (holds == 0)
            Changed?.Invoke(countSeconds);
    }

    /// <summary>Ends every hold without counting, for counters that are gone with the animations that held them.</summary>
    public void ReleaseAll() => holds = 0;

    private void OnTreasureChanged()
    {
        if (holds == 0)
            Changed?.Invoke(0);
    }
}
