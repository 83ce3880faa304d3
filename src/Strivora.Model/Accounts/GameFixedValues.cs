namespace Strivora.Model.Accounts;

/// <summary>The columns of "GameFixedValues" that the menus and the server read.</summary>
public sealed class GameFixedValues
{
    public bool enableDebugConsole;

    /// <summary>Seconds that a found match waits to be accepted.</summary>
    public float acceptWaitingTime;
    public int changeNamePrice;

    /// <summary>The diamonds that the account's next change of name costs: the first is free.</summary>
    public int RenamePrice(Account account) => account.changeNameCount == 0 ? 0 : changeNamePrice;

    /// <summary>Gives the account its new name and takes the price.</summary>
    public void Rename(Account account, string newName)
    {
        account.diamond -= RenamePrice(account);
        account.name = newName;
        account.changeNameCount = byte.CreateSaturating(account.changeNameCount + 1);
    }
}
