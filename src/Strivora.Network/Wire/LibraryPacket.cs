using System.Buffers;
using System.Runtime.CompilerServices;
using Strivora.Core.Serialization;

namespace Strivora.Network.Wire;

/// <summary>
/// Builds every library packet, as an array of its exact size or, for those sent most, into the caller's bytes.
/// </summary>
internal static class LibraryPacket
{
    public const int HandShakeSize = sizeof(PacketTypes) + sizeof(byte) + sizeof(int);

    // A message up to this size is built on the stack; a larger one in an array lent by the shared pool.
    private const int StackMessageSize = 1024;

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

    public const int PongSize = sizeof(PacketTypes) + sizeof(double);

    /// <summary>Writes a pong into the first <see cref="PongSize"/> bytes and returns them: a crowd sends one a second a client.</summary>
    public static Span<byte> Pong(Span<byte> bytes, double echoedClock)
    {
        var writer = new WireWriter(bytes);
        writer.Write((byte)PacketTypes.pong);
        writer.Write(echoedClock);
        return bytes[..PongSize];
    }

    public static byte[] Event(int viewID, int eventID, Packet? payload) =>
        Message(MessageTypes.message, [viewID, eventID], payload);

    public static byte[] Request(int viewID, int eventID, int callbackID, Packet? payload) =>
        Message(MessageTypes.callbackRequest, [viewID, eventID, callbackID], payload);

    public static byte[] Reply(int viewID, int callbackID, Packet? payload) =>
        Message(MessageTypes.callbackResponse, [viewID, callbackID], payload);

    /// <summary>
    /// Sends an event (view and event), a request (view, event and callback) or a reply (view and callback) to one
    /// connection, built on the stack or in a lent array rather than in an array of its own.
    /// </summary>
    // The message is written over every byte that is sent, so the stack's room need not be cleared first.
    [SkipLocalsInit]
    public static void SendMessage(
        SocketBase socket,
        ChannelType channel,
        MessageTypes type,
        ReadOnlySpan<int> ids,
        Packet? payload)
    {
        var size = MessageSize(ids.Length, payload);
        byte[]? lent = null;
        var bytes = size <= StackMessageSize
            ? stackalloc byte[StackMessageSize]
            : (lent = ArrayPool<byte>.Shared.Rent(size));
        try
        {
            WriteMessage(bytes[..size], type, ids, payload);
            socket.Send(channel, bytes[..size]);
        }
        finally
        {
            if (lent is not null)
                ArrayPool<byte>.Shared.Return(lent);
        }
    }

    public static byte[] HandShake(int containerID) => HandShake(new byte[HandShakeSize], containerID).ToArray();

    /// <summary>Writes an acknowledgement into the first <see cref="HandShakeSize"/> bytes and returns them.</summary>
    public static Span<byte> HandShake(Span<byte> bytes, int containerID)
    {
        var writer = new WireWriter(bytes);
        writer.Write((byte)PacketTypes.handShake);
        writer.Write((byte)ChannelType.reliable);
        writer.Write(containerID);
        return bytes[..HandShakeSize];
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
        var bytes = new byte[MessageSize(ids.Length, payload)];
        WriteMessage(bytes, type, ids, payload);
        return bytes;
    }

    private static int MessageSize(int ids, Packet? payload) =>
        sizeof(PacketTypes) + sizeof(MessageTypes) + (ids * sizeof(int)) + WireWriter.SizeOf(payload);

    private static void WriteMessage(Span<byte> bytes, MessageTypes type, ReadOnlySpan<int> ids, Packet? payload)
    {
        var writer = new WireWriter(bytes);
        writer.Write((byte)PacketTypes.message);
        writer.Write((byte)type);
        foreach (var id in ids)
            writer.Write(id);
        writer.WritePacket(payload);
    }

    private static WireWriter Begin(PacketTypes type, int bodySize, out byte[] bytes)
    {
        bytes = new byte[sizeof(PacketTypes) + bodySize];
        var writer = new WireWriter(bytes);
        writer.Write((byte)type);
        return writer;
    }
}
