using Strivora.Model.Accounts;

namespace Strivora.Game.Session;

/// <summary>The account's gold and diamonds.</summary>
internal sealed class TreasureManager(Account account)
{
    public int Gold => account.gold;

    public int Diamond => account.diamond;

    public void SetGold(int value) => account.gold = Math.Max(0, value);

    public void SetDiamond(int value) => account.diamond = Math.Max(0, value);

    public bool IsGoldEnough(int value) => account.gold >= value;

    public bool IsDiamondEnough(int value) => account.diamond >= value;
}
