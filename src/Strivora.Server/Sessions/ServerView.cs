using Strivora.Core.Serialization;
using Strivora.Model.Content;
using Strivora.Network;
using Strivora.Server.Accounts;

namespace Strivora.Server.Sessions;

/// <summary>
/// The server's end of one named view. A handler reads its payload, changes the account through
/// <see cref="Session.Change"/> and only then sends anything. If it throws, the client gets the handler's refusal.
/// </summary>
internal abstract class ServerView(Session session, string viewName)
{
    /// <summary>What a client's clock may differ by when it finds that a wait is over.</summary>
    protected static readonly TimeSpan ClockLeeway = TimeSpan.FromSeconds(2);

    private UserView? view;

    protected Session Session => session;

    protected ServerContext Server => session.Server;

    protected EconomyTables Tables => Server.Tables;

    protected AccountState State => session.State;

    protected DateTime Now => Server.Now;

    /// <summary>Puts the view on the connection.</summary>
    public void Open()
    {
        view = session.RequireView(viewName, state =>
        {
            Server.OnStateSent?.Invoke(viewName);
            WriteState(state);
        });
        Listen();
    }

    /// <summary>Runs about once a second.</summary>
    public virtual void FollowClock(DateTime now)
    {
    }

    public void Push(string eventName, Packet? payload = null) => view?.Send(ChannelType.reliable, eventName, payload);

    /// <summary>The start of a reply that grants its request.</summary>
    protected static Packet Ok() => new Packet().Write(true);

    /// <summary>Names the view's handlers.</summary>
    protected virtual void Listen()
    {
    }

    protected virtual void WriteState(Packet state)
    {
    }

    protected void PushState() => view?.Resync();

    /// <summary>Answers a request.</summary>
    /// <param name="name">The request's name, as the view's names in <c>Strivora.Model.Wire</c> declare it.</param>
    /// <param name="handler">Takes the payload and gives the reply.</param>
    /// <param name="refuse">Gives the reply to a refused request, or none for silence. By default: false.</param>
    protected void Answer(string name, Func<Packet, Packet?> handler, Func<Packet?>? refuse = null) =>
        view?.OnMessage(name, message =>
    {
        Server.OnMessage?.Invoke(name);
        RequestFault? fault = Server.PlannedFaults.Remove(name, out var planned) ? planned : null;
        if (fault == RequestFault.LoseRequest)
            return;

        Packet? reply;
        var changes = Server.Database.Changes;
        try
        {
            Refusal.If(fault == RequestFault.Refuse, "on purpose");
            reply = handler(message.Packet);
        }
        catch (Exception error)
        {
            Server.Log.Failure($"Account {session.UserID}'s {name}", error);
            reply = refuse is null ? new Packet().Write(false) : refuse();
        }
        finally
        {
            session.NoteIfUnstored(changes);
        }

        if (reply is not null && fault != RequestFault.LoseReply)
            message.CallBack(ChannelType.reliable, reply);
    });

    /// <summary>Handles a request that gets no reply.</summary>
    /// <param name="name">The request's name, as the view's names in <c>Strivora.Model.Wire</c> declare it.</param>
    /// <param name="handler">Takes the payload.</param>
    /// <param name="refuse">Pushes whatever the client needs to go on after a refusal.</param>
    protected void Handle(string name, Action<Packet> handler, Action? refuse = null)
    {
        Answer(name, HandleWithoutReply, RefuseWithoutReply);

        Packet? HandleWithoutReply(Packet payload)
        {
            handler(payload);
            return null;
        }

        Packet? RefuseWithoutReply()
        {
            refuse?.Invoke();
            return null;
        }
    }
}
