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

    public void Admit(ConnectionRequestInfo request)
    {
        try
        {
            var deviceId = ReadDeviceId(request.Packet);
            var state = server.Database.Transaction(() =>
            {
                var opened = keeper.Open(deviceId, () => newAccounts.TryTake(request.IP));
                server.Accounts.Save(opened);
                return opened;
            });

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
