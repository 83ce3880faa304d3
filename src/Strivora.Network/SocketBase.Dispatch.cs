using Strivora.Core.Serialization;
using Strivora.Network.Wire;

namespace Strivora.Network;

// What a connection does with the library packets that its channels deliver.
internal abstract partial class SocketBase
{
    public void HandlePacket(WireReader packet)
    {
        // A copy, since the bytes lie in a container that is reused once this pass is over.
        if (deferring && packet.Rest is [var first, ..] && !IsLibraryOnly((PacketTypes)first))
        {
            KeepForHost(packet.Rest);
            return;
        }

        switch ((PacketTypes)packet.ReadByte())
        {
            case PacketTypes.connection:
                HandleConnection(packet);
                break;
            case PacketTypes.ping:
                HandlePing(packet);
                break;
            case PacketTypes.pong:
                HandlePong(packet);
                break;
            case PacketTypes.message:
                HandleEventMessage(packet);
                break;
            case PacketTypes.handShake:
                HandleHandShake(packet);
                break;
            case PacketTypes.resyncView:
                HandleResyncView(packet);
                break;
            case PacketTypes.portMessage:
                HandlePortMessage(packet);
                break;
            case PacketTypes.freezeConnection:
                HandleFreezeConnection(packet);
                break;
            case PacketTypes.unfreezeConnection:
                HandleUnfreezeConnection();
                break;
        }
    }

    protected abstract void HandleConnection(WireReader packet);

    protected abstract void HandleResyncView(WireReader packet);

    protected abstract void HandleFreezeConnection(WireReader packet);

    protected virtual void HandleUnfreezeConnection() => Network.WriteLine("HandleUnfreezeConnection");

    protected virtual void HandlePing(WireReader packet)
    {
    }

    protected virtual void HandlePong(WireReader packet)
    {
    }

    protected UserView ViewOf(int viewID) => Views.TryGetValue(viewID, out var view)
        ? view
        : throw new InvalidDataException($"The connection holds no view with the id {viewID}.");

    private void HandleHandShake(WireReader packet)
    {
        // The channel's byte says nothing: only the reliable channel is acknowledged.
        packet.ReadByte();
        reliable.HandShake(packet.ReadInt32());
    }

    private void HandleEventMessage(WireReader packet)
    {
        var type = (MessageTypes)packet.ReadByte();
        var viewID = packet.ReadInt32();
        if (!Views.TryGetValue(viewID, out var view))
        {
            if (type is MessageTypes.message or MessageTypes.callbackRequest)
                Network.ReportUnknown(viewID, eventID: null);
            return;
        }

        switch (type)
        {
            case MessageTypes.message:
                view.InvokeEventMessage(eventID: packet.ReadInt32(), UserMessage.NoCallback, packet.ReadPacket());
                break;
            case MessageTypes.callbackRequest:
                view.InvokeEventMessage(eventID: packet.ReadInt32(), packet.ReadInt32(), packet.ReadPacket());
                break;
            case MessageTypes.callbackResponse:
                view.InvokeCallback(callbackID: packet.ReadInt32(), packet.ReadPacket());
                break;
        }
    }

    private void HandlePortMessage(WireReader packet)
    {
        if (PortEvents.TryGetValue(packet.ReadByte(), out var handler))
            handler(packet.ReadPacket() ?? new Packet());
    }

    private void KeepForHost(ReadOnlySpan<byte> packet)
    {
        if (keptLength + packet.Length > keptBytes.Length)
            Array.Resize(ref keptBytes, Math.Max(keptLength + packet.Length, 2 * keptBytes.Length));

        packet.CopyTo(keptBytes.AsSpan(keptLength));
        keptLength += packet.Length;
        forHost.Add((null, packet.Length));
    }

    // A kept packet fails alone, as it would have failed in its channel, and it is dropped once a packet before it
    // has ended the connection.
    private void HandleKept(Span<byte> packet)
    {
        if (IsDisposed)
            return;

        try
        {
            HandlePacket(new WireReader(packet));
        }
        catch (Exception error)
        {
            ReportError(error);
        }
    }

    // A hook that fails is reported as it would have been where it was called, and the rest of the tick goes on.
    private void CallKept(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            ReportError(error);
        }
    }
}
