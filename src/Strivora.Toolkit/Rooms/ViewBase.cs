using Strivora.Core.Serialization;
using Strivora.Core.Tools;
using Strivora.Network;

namespace Strivora.Toolkit.Rooms;

/// <summary>A named part of a room object: it exchanges events with its twin, takes a state, and is ticked.</summary>
public abstract class ViewBase(ObjectBase objectBase, string name, Action<Packet>? onSync, Action? onSyncRate)
    : IViewBase
{
    private readonly Dictionary<int, Action<Packet>> events = [];

    public int ViewID { get; } = name.ToHashCode();

    /// <summary>Files a handler under the name of its method, in place of any earlier one of that name.</summary>
    public void OnMessage(Action<Packet> handler) => OnMessage(HandlerName.Of(handler), handler);

    public void OnMessage(string eventName, Action<Packet> handler) => events[eventName.ToHashCode()] = handler;

    public bool OffMessage(Action<Packet> handler) => OffMessage(HandlerName.Of(handler));

    public bool OffMessage(string eventName) => events.Remove(eventName.ToHashCode());

    /// <summary>Sends to the twin's handler of that name.</summary>
    public void Send(ChannelType channel, string eventName, Packet? packet = null) =>
        Send(channel, Begin(RoomPacketTypes.viewMessage).Write(eventName.ToHashCode()).Write(packet));

    public void InvokeSync(Packet packet) => onSync?.Invoke(packet);

    public void InvokeEvent(int eventID, Packet packet) => events.GetValueOrDefault(eventID)?.Invoke(packet);

    public void Resync(int targetUserID)
    {
        if (onSync is not null)
            OnReSync(targetUserID);
    }

    public void UpdateView() => onSyncRate?.Invoke();

    /// <summary>Starts a room packet that is addressed to this view's twin.</summary>
    protected Packet Begin(RoomPacketTypes type) =>
        new Packet().Write((byte)type).Write(objectBase.ObjectID).Write(ViewID);

    protected abstract void OnReSync(int targetUserID);

    protected abstract void Send(ChannelType channel, Packet roomPacket);
}
