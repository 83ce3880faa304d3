using Strivora.Core.Serialization;
using Strivora.Model;
using Strivora.Network;
using Strivora.Server.Accounts;

namespace Strivora.Server.Sessions;

/// <summary>Turns a connection request into a session. One that is not admitted gets no answer and times out.</summary>
internal sealed class Login(ServerContext server, AccountKeeper keeper, NewAccountGate newAccounts)
{
    private const string PlayerKind = "Player";
    private const string NoId = "empty";
    private const int MaxDeviceIdLength = 512;

    private readonly List<ConnectionRequestInfo> waiting = [];
    private readonly List<(ConnectionRequestInfo Request, AccountState State)> opened = [];

    /// <summary>Takes a request, which <see cref="AdmitWaiting"/> answers.</summary>
    public void Admit(ConnectionRequestInfo request) => waiting.Add(request);

    /// <summary>
    /// Answers the requests taken since the last call. Their accounts are stored in one transaction, so that a storm of
    /// logins waits for the disk once a tick rather than once a login; a login that fails costs only itself.
    /// </summary>
    public void AdmitWaiting()
    {
        if (waiting.Count == 0)
            return;

        try
        {
            server.Database.Transaction(() =>
            {
                foreach (var request in waiting)
                {
                    // One that has timed out meanwhile is left out: it could no longer be answered.
                    if (request.IsOpen && TryOpen(request) is { } state)
                        opened.Add((request, state));
                }
            });
        }
        catch (Exception error)
        {
            // Nothing is stored, so nobody is answered; the clients ask again.
            server.Log.Failure($"Storing {waiting.Count} logins", error);
            opened.Clear();
        }
        finally
        {
            waiting.Clear();
        }

        foreach (var (request, state) in opened)
            Enter(request, state);
        opened.Clear();
    }

    private AccountState? TryOpen(ConnectionRequestInfo request)
    {
        try
        {
            var deviceId = ReadDeviceId(request.Packet);
            return server.Database.Transaction(() =>
            {
                var opened = keeper.Open(deviceId, () => newAccounts.TryTake(request.IP));
                server.Accounts.Save(opened);
                return opened;
            });
        }
        catch (Exception error)
        {
            server.Log.Failure($"A login from {request.IP}", error);
            return null;
        }
    }

    private void Enter(ConnectionRequestInfo request, AccountState state)
    {
        try
        {
            // A client that restarts says no goodbye, so its old connection may still look alive.
            server.Online.TryGet(state.Account.id, out var previous);
            var session = new Session(server, state, previous);
            server.Online.Leave(session.UserID);
            server.Online.Join(session);
            server.ClockTurns.Add(session, server.Now);
            previous?.Disconnect();
            request.Accept(session);
        }
        catch (Exception error)
        {
            server.Log.Failure($"A login from {request.IP}", error);
        }
    }

    /// <summary>The social ids that follow are claims without proof, so they never choose an account.</summary>
    private static string ReadDeviceId(Packet login)
    {
        Refusal.Unless(login.ReadText() == PlayerKind, "not a player");
        var deviceId = login.ReadText();
        Refusal.If(deviceId is "" or NoId || deviceId.Length > MaxDeviceIdLength, "no usable device id");
        return deviceId;
    }
}
