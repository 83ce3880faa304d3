using System.Collections.Concurrent;
using Strivora.Core.Serialization;
using Strivora.Core.Tools;
using Strivora.Network.Wire;

namespace Strivora.Network;

/// <summary>
/// A named part of a user that talks to the peer's view of the same name: events, requests with replies, and a state
/// that the server fills and the client reads. Its members may be called from any thread.
/// </summary>
public sealed class UserView
{
    private static int lastCallbackID = -1;

    // One count for every view of the process, as the wire has it; a reset of the static state starts it again.
    static UserView() => ProcessState.OnReset(() => Interlocked.Exchange(ref lastCallbackID, -1));

    private readonly ConcurrentDictionary<int, Action<UserMessage>> events = new(concurrencyLevel: 1, capacity: 1);
    // Made by the first request: a server's views seldom ask anything, and a crowd has fifteen of them a player.
    private ConcurrentDictionary<int, CallBackData>? callBacks;
    private readonly Action<Packet>? syncAction;

    internal UserView(UserBase user, SocketBase socket, int viewID, Action<Packet>? syncAction)
    {
        User = user;
        Socket = socket;
        ViewID = viewID;
        this.syncAction = syncAction;
    }

    /// <summary>The hash of the view's name.</summary>
    public int ViewID { get; }

    public UserBase User { get; }

    /// <summary>The channel on which the state is asked for and sent.</summary>
    public ChannelType SyncChannel { get; set; }

    internal SocketBase Socket { get; }

    public void Send(ChannelType channel, string eventName) => Send(channel, eventName, null, null);

    public void Send(ChannelType channel, string eventName, Packet? packet) => Send(channel, eventName, packet, null);

    public void Send(ChannelType channel, string eventName, Action<CallbackMessage> callBack) =>
        Send(channel, eventName, null, callBack);

    /// <summary>
    /// Sends to the peer's handler of that name. With a callback it is a request, and the callback runs once: with the
    /// reply, or with a time-out. It never runs when the connection ends first.
    /// </summary>
    public void Send(ChannelType channel, string eventName, Packet? packet, Action<CallbackMessage>? callBack)
    {
        try
        {
            var eventID = WireNames.Remember(eventName);
            if (callBack is null)
            {
                LibraryPacket.SendMessage(Socket, channel, MessageTypes.message, [ViewID, eventID], packet);
                return;
            }

            var callbackID = NextCallbackID();
            if (!Socket.IsDisposed)
                AddCallback(callbackID, callBack);
            ReadOnlySpan<int> ids = [ViewID, eventID, callbackID];
            LibraryPacket.SendMessage(Socket, channel, MessageTypes.callbackRequest, ids, packet);
        }
        catch (Exception error)
        {
            User.InvokeError(error);
        }
    }

    /// <summary>Files a handler under the name of its method, in place of any earlier one of that name.</summary>
    public void OnMessage(Action<UserMessage> handler)
    {
        if (NameOf(handler) is { } eventName)
            OnMessage(eventName, handler);
    }

    public void OnMessage(string eventName, Action<UserMessage> handler) =>
        events[WireNames.Remember(eventName)] = handler;

    /// <summary>Whether a handler is filed under the name.</summary>
    public bool Handles(string eventName) => events.ContainsKey(WireNames.Remember(eventName));

    public bool OffMessage(Action<UserMessage> handler) => NameOf(handler) is { } eventName && OffMessage(eventName);

    public bool OffMessage(string eventName) => events.TryRemove(WireNames.Remember(eventName), out _);

    /// <summary>On a client, asks for the view's state. On a server, sends it.</summary>
    public void Resync()
    {
        if (Socket is ClientSocket)
        {
            Socket.Send(SyncChannel, LibraryPacket.ResyncRequest(ViewID));
            return;
        }

        var state = new Packet();
        InvokeSync(state);
        Socket.Send(SyncChannel, LibraryPacket.ResyncAnswer(ViewID, state));
    }

    /// <summary>Builds an event, or a request under the process's next callback id.</summary>
    internal static (byte[] Message, int CallbackID) CreateSendPacket(
        int viewID,
        string eventName,
        Packet? payload,
        Action<CallbackMessage>? callBack)
    {
        var eventID = WireNames.Remember(eventName);
        if (callBack is null)
            return (LibraryPacket.Event(viewID, eventID, payload), UserMessage.NoCallback);

        var callbackID = NextCallbackID();
        return (LibraryPacket.Request(viewID, eventID, callbackID, payload), callbackID);
    }

    // A negative id would read as an event's, so the count wraps to 0.
    private static int NextCallbackID() => Interlocked.Increment(ref lastCallbackID) & int.MaxValue;

    internal void Send(ChannelType channel, byte[] message, int callbackID, Action<CallbackMessage>? callBack)
    {
        if (callBack is not null && !Socket.IsDisposed)
            AddCallback(callbackID, callBack);
        Socket.Send(channel, message);
    }

    internal void InvokeSync(Packet state) => syncAction?.Invoke(state);

    internal void InvokeEventMessage(int eventID, int callbackID, Packet? payload)
    {
        if (events.TryGetValue(eventID, out var handler))
            handler(new UserMessage(this, payload, callbackID));
        else
            Socket.Network.ReportUnknown(ViewID, eventID);
    }

    internal void InvokeCallback(int callbackID, Packet? payload)
    {
        if (Volatile.Read(ref callBacks) is { } waiting && waiting.TryRemove(callbackID, out var pending))
        {
            Socket.CountWaitingCallbacks(-1);
            pending.Action(new CallbackMessage(this, payload, CallbackResult.Successfull));
        }
    }

    /// <summary>Times out the requests that have waited too long, oldest first.</summary>
    internal void Update(double now)
    {
        if (Volatile.Read(ref callBacks) is not { IsEmpty: false } waiting)
            return;

        foreach (var callbackID in waiting.Keys.Order())
        {
            if (!Socket.IsDisposed && waiting.TryGetValue(callbackID, out var pending) && pending.IsTimeOut(now) &&
                waiting.TryRemove(callbackID, out _))
            {
                Socket.CountWaitingCallbacks(-1);
                pending.Action(new CallbackMessage(this, null, CallbackResult.TimeOut));
            }
        }
    }

    private void AddCallback(int callbackID, Action<CallbackMessage> callBack)
    {
        var waiting = new CallBackData(callBack, Socket.Network.Now + Socket.Network.Config.TotalTimeOut);
        var all = LazyInitializer.EnsureInitialized(
            ref callBacks, static () => new ConcurrentDictionary<int, CallBackData>(concurrencyLevel: 1, capacity: 1));
        if (all.TryAdd(callbackID, waiting))
            Socket.CountWaitingCallbacks(1);
        else
            all[callbackID] = waiting;
    }

    private string? NameOf(Action<UserMessage> handler)
    {
        try
        {
            return HandlerName.Of(handler);
        }
        catch (ArgumentException error)
        {
            User.InvokeError(error);
            return null;
        }
    }

    private readonly record struct CallBackData(Action<CallbackMessage> Action, double TimeOut)
    {
        public bool IsTimeOut(double now) => TimeOut < now;
    }
}
