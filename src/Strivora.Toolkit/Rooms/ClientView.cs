using Strivora.Core.Serialization;
using Strivora.Network;

namespace Strivora.Toolkit.Rooms;

/// <summary>A view of a <see cref="Rooms.ClientObject"/>; it sends through the user of the object's room.</summary>
public sealed class ClientView : ViewBase
{
    internal ClientView(ClientObject clientObject, string name, Action<Packet>? onSync, Action? onSyncRate)
        : base(clientObject, name, onSync, onSyncRate) => ClientObject = clientObject;

    public ClientObject ClientObject { get; }

    protected override void OnReSync(int targetUserID)
    {
        if (ClientObject.ClientRoom is { IsJoin: true, User: { } user })
            Send(ChannelType.reliable, Begin(RoomPacketTypes.viewSync).Write(user.UserID));
    }

    protected override void Send(ChannelType channel, Packet roomPacket) =>
        ClientObject.ClientRoom?.User?.SendToPort(channel, ClientRoom.roomPort, roomPacket);
}
