using Strivora.Core.Serialization;
using Strivora.Core.Tools;
using Strivora.Network.Wire;

namespace Strivora.Network;

/// <summary>
/// The application's object for one connection. It is made first and bound later, and makes its views once it is bound.
/// </summary>
public abstract class UserBase
{
    /// <summary>The id of a user that is not bound and was given none.</summary>
    public const int NoID = -1;

    private int userID = NoID;

    public virtual int UserID => userID;

    /// <summary>The milliseconds that a freeze adds to the connection's deadline; 0 when there is none.</summary>
    public virtual double FreezeConnectionTimeout => Socket?.FreezeConnectionTimeout ?? 0;

    public virtual ConnectionState ConnectionState => Socket?.ConnectionState ?? ConnectionState.Disconnected;

    /// <summary>Half the round trip in milliseconds.</summary>
    public virtual int Ping => Socket?.Ping ?? 0;

    public virtual TrafficAnalysis TrafficAnalysis => BoundSocket.TrafficAnalysis;

    public virtual ServerTime ServerTime => BoundSocket.Network.ServerTime;

    /// <summary>The peer's address.</summary>
    public string IP => BoundSocket.IP;

    /// <summary>
    /// Whether <see cref="OnUpdate"/> must run at every tick. A server ticks a connection whose user says no only
    /// when it has work: traffic, a deadline, a resend or the views' round.
    /// </summary>
    public virtual bool UpdatesEveryTick => true;

    internal SocketBase? Socket { get; private set; }

    private SocketBase BoundSocket => Socket ?? throw new InvalidOperationException("The user has no connection.");

    /// <summary>Gives the user an id before it is bound, which its connection then takes.</summary>
    public virtual void SetCustomID(int id) => userID = id;

    public UserView? CreateView(string name, Action<Packet>? syncAction = null) =>
        CreateView(name, ChannelType.reliable, syncAction);

    /// <summary>
    /// Makes a view, or reports to <see cref="OnError"/> and returns none. The sync action reads the view's state on a
    /// client, which asks for it at once, and writes it on a server.
    /// </summary>
    public UserView? CreateView(string name, ChannelType syncChannel, Action<Packet>? syncAction)
    {
        try
        {
            return RequireView(name, syncAction, syncChannel);
        }
        catch (InvalidOperationException error)
        {
            OnError(error);
            return null;
        }
    }

    /// <summary>Makes a view for a caller that cannot go on without it: a failure is thrown.</summary>
    public UserView RequireView(
        string name,
        Action<Packet>? syncAction = null,
        ChannelType syncChannel = ChannelType.reliable)
    {
        var socket = BoundSocket;
        var view = new UserView(this, socket, WireNames.Remember(name), syncAction) { SyncChannel = syncChannel };
        if (!socket.Views.TryAdd(view.ViewID, view))
            throw new InvalidOperationException("view name already exists Name = " + name);

        if (socket is ClientSocket && syncAction is not null)
            view.Resync();
        return view;
    }

    public UserView? GetView(string name) => GetView(name.ToHashCode());

    public bool RemoveView(string name)
    {
        try
        {
            return BoundSocket.Views.TryRemove(name.ToHashCode(), out _);
        }
        catch (InvalidOperationException error)
        {
            OnError(error);
            return false;
        }
    }

    /// <summary>Files the handler of a port's raw packets.</summary>
    /// <exception cref="InvalidOperationException">The port has a handler already.</exception>
    public void OnPort(byte port, Action<Packet> handler)
    {
        if (!BoundSocket.PortEvents.TryAdd(port, handler))
            throw new InvalidOperationException($"this port is already resting  Port = {port}");
    }

    public bool OffPort(byte port) => Socket is { } socket && socket.PortEvents.TryRemove(port, out _);

    public void SendToPort(ChannelType channel, byte port, Packet? payload) =>
        Socket?.Send(channel, LibraryPacket.PortMessage(port, payload));

    /// <summary>Ends the connection at once. What is still queued is not sent, and the peer is not told.</summary>
    public virtual void Disconnect()
    {
        try
        {
            BoundSocket.Disconnect();
        }
        catch (Exception error)
        {
            OnError(error);
        }
    }

    public void InvokeConnect() => OnConnect();

    public void InvokeReconnection(ConnectionResponseState state) => OnReconnection(state);

    public void InvokeDisconnect() => OnDisconnect();

    public void InvokeError(Exception ex) => OnError(ex);

    public void InvokeUpdate() => OnUpdate();

    internal UserView? GetView(int viewID) => Socket?.Views.GetValueOrDefault(viewID);

    internal void Attach(SocketBase socket)
    {
        Socket = socket;
        userID = socket.SocketID;
    }

    /// <summary>The user has been bound.</summary>
    protected abstract void OnConnect();

    /// <summary>The peer has fallen silent (Trying), is back (Successfull) or is given up (Failed).</summary>
    protected abstract void OnReconnection(ConnectionResponseState state);

    /// <summary>The connection has ended, by <see cref="Disconnect"/> or after a failed reconnection.</summary>
    protected abstract void OnDisconnect();

    /// <summary>A handler has thrown, the peer has sent something malformed, or the socket has failed.</summary>
    protected abstract void OnError(Exception ex);

    /// <summary>The connection's tick has come to its end.</summary>
    protected abstract void OnUpdate();
}
