using Strivora.Core.Serialization;

namespace Strivora.Network.Wire;

/// <summary>
/// Builds every library packet. Each is one array of its exact size that nobody changes afterwards, so one packet can
/// wait in the queues of many connections while the caller goes on using its payload.
/// </summary>
internal static class LibraryPacket
{
    public static byte[] ConnectionRequest(Packet? login)
    {
        var writer = Begin(PacketTypes.connection, WireWriter.SizeOf(login), out var bytes);
        writer.WritePacket(login);
        return bytes;
    }

    public static byte[] ConnectionReply(int socketID, DateTime serverTime, Packet? reply)
    {
        var size = sizeof(int) + sizeof(long) + WireWriter.SizeOf(reply);
        var writer = Begin(PacketTypes.connection, size, out var bytes);
        writer.Write(socketID);
        writer.Write(serverTime);
        writer.WritePacket(reply);
        return bytes;
    }

    public static byte[] Ping(double clock, int ping)
    {
        var writer = Begin(PacketTypes.ping, sizeof(double) + sizeof(int), out var bytes);
        writer.Write(clock);
        writer.Write(ping);
        return bytes;
    }

    public static byte[] Pong(double echoedClock)
    {
        var writer = Begin(PacketTypes.pong, sizeof(double), out var bytes);
        writer.Write(echoedClock);
        return bytes;
    }

    public static byte[] Event(int viewID, int eventID, Packet? payload) =>
        Message(MessageTypes.message, [viewID, eventID], payload);

    public static byte[] Request(int viewID, int eventID, int callbackID, Packet? payload) =>
        Message(MessageTypes.callbackRequest, [viewID, eventID, callbackID], payload);

    public static byte[] Reply(int viewID, int callbackID, Packet? payload) =>
        Message(MessageTypes.callbackResponse, [viewID, callbackID], payload);

    public static byte[] HandShake(int containerID)
    {
        var writer = Begin(PacketTypes.handShake, sizeof(byte) + sizeof(int), out var bytes);
        writer.Write((byte)ChannelType.reliable);
        writer.Write(containerID);
        return bytes;
    }

    public static byte[] ResyncRequest(int viewID)
    {
        var writer = Begin(PacketTypes.resyncView, sizeof(int), out var bytes);
        writer.Write(viewID);
        return bytes;
    }

    public static byte[] ResyncAnswer(int viewID, Packet state)
    {
        var writer = Begin(PacketTypes.resyncView, sizeof(int) + WireWriter.SizeOf(state), out var bytes);
        writer.Write(viewID);
        writer.WritePacket(state);
        return bytes;
    }

    public static byte[] PortMessage(byte port, Packet? payload)
    {
        var writer = Begin(PacketTypes.portMessage, sizeof(byte) + WireWriter.SizeOf(payload), out var bytes);
        writer.Write(port);
        writer.WritePacket(payload);
        return bytes;
    }

    public static byte[] FreezeRequest(double timeOut)
    {
        var writer = Begin(PacketTypes.freezeConnection, sizeof(double), out var bytes);
        writer.Write(timeOut);
        return bytes;
    }

    public static byte[] FreezeConfirmation() => [(byte)PacketTypes.freezeConnection];

    public static byte[] Unfreeze() => [(byte)PacketTypes.unfreezeConnection];

    private static byte[] Message(MessageTypes type, ReadOnlySpan<int> ids, Packet? payload)
    {
        var size = sizeof(MessageTypes) + (ids.Length * sizeof(int)) + WireWriter.SizeOf(payload);
        var writer = Begin(PacketTypes.message, size, out var bytes);
        writer.Write((byte)type);
        foreach (var id in ids)
            writer.Write(id);
        writer.WritePacket(payload);
        return bytes;
    }

    private static WireWriter Begin(PacketTypes type, int bodySize, out byte[] bytes)
    {
        bytes = new byte[sizeof(PacketTypes) + bodySize];
        var writer = new WireWriter(bytes);
        writer.Write((byte)type);
        return writer;
    }
}
