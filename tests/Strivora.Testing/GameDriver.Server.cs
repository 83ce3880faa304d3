using Strivora.Core.Serialization;
using Strivora.Core.Sql;
using Strivora.Game.Session;
using Strivora.Model.Content;
using Strivora.Network;
using Strivora.Server;
using Strivora.Server.Accounts;

namespace Strivora.Testing;

// The server's side, and the traffic to it.
internal sealed partial class GameDriver
{
    /// <summary>The names of the requests and events that have reached the server, in order.</summary>
    public List<string> Sent => Server.Received;

    /// <summary>The tables that the server serves and follows.</summary>
    public EconomyTables Tables => Server.Content.Tables;

    /// <summary>A copy of the account as the server has stored it.</summary>
    public AccountState Stored => RunningServer.FindAccount(DeviceId) ?? throw new DriverException("No account.");

    private MainServer RunningServer => Server.Running ?? throw new DriverException("The server is stopped.");

    /// <summary>Changes the account on the server alone; the client hears of it at its next login.</summary>
    public void EditAccount(Action<AccountState> edit) => RunningServer.EditAccount(DeviceId, edit);

    public void AnnounceMaintenance(TimeSpan timeLeft) => RunningServer.AnnounceMaintenance(timeLeft);

    /// <summary>The server ignores the next message of this name.</summary>
    public void LoseRequest(string name) => RunningServer.FailNext(name, RequestFault.LoseRequest);

    /// <summary>The server acts on the next request of this name, but its reply never arrives.</summary>
    public void LoseReply(string name) => RunningServer.FailNext(name, RequestFault.LoseReply);

    /// <summary>Has the server send the player's view an event that another server might, but this one never does.</summary>
    public void PushAsPeer(string viewName, string eventName, Packet payload)
    {
        RunningServer.SendAsPeer(Account.id, viewName, eventName, payload);
        Settle();
    }

    /// <summary>The server refuses the next request of this name.</summary>
    public void Refuse(string name) => RunningServer.FailNext(name, RequestFault.Refuse);

    /// <summary>Logs in again, and fails unless the account is then as the client had it.</summary>
    public void AssertFreshLoginAgrees()
    {
        Settle();
        var before = AccountFacts.Of(MainUser.Instance);
        LogInAgain();
        var after = AccountFacts.Of(MainUser.Instance);
        if (!before.SetEquals(after))
        {
            throw new DriverException(
                $"The client had [{string.Join("; ", before.Except(after))}], "
                + $"but a fresh login has [{string.Join("; ", after.Except(before))}].");
        }
    }
}
