using Strivora.Core.Scrambling;
using Strivora.Network.Wire;

namespace Strivora.Network.Channels;

/// <summary>Wraps one channel's library packets as entries, cuts the large ones, and batches the entries.</summary>
internal sealed class ContainerWriter(ChannelType channel, ChannelConfig config, Cyrpto? cyrpto)
{
    /// <summary>The largest packet that travels whole, and the size of every chunk but a packet's last.</summary>
    public const int ChunkSize = 1024;

    private const int ContainerSize = 1024;
    private const int HeaderSize = sizeof(ChannelType) + sizeof(bool) + sizeof(int);
    private const int NormalFields = sizeof(PacketState) + sizeof(int);
    private const int SplitFields = sizeof(PacketState) + (4 * sizeof(int));

    private readonly Queue<ReadyPacket> readyPackets = new();

    // The open container; the largest there can be holds one full chunk.
    private readonly byte[] lastPacket = new byte[HeaderSize + sizeof(int) + SplitFields + ChunkSize];
    private int length;
    private Cyrpto? scrambler;
    private int sendPacketID;
    private int splitPacketID;

    public bool IsEmpty => length == 0 && readyPackets.Count == 0;

    public void SendPacket(ReadOnlySpan<byte> packet)
    {
        if (packet.Length > ChunkSize)
        {
            SendSplit(packet);
            return;
        }

        var entry = CombinePacket(NormalFields + packet.Length);
        var writer = new WireWriter(entry);
        writer.Write((byte)PacketState.normal);
        writer.WriteBlock(packet);
        scrambler?.ConvertInPlace(entry);
    }

    /// <summary>Takes the oldest container; the open one is closed when its turn comes.</summary>
    public bool TryTake(out ReadyPacket container)
    {
        if (readyPackets.Count == 0)
            Close();

        return readyPackets.TryDequeue(out container);
    }

    private void SendSplit(ReadOnlySpan<byte> packet)
    {
        var splitID = splitPacketID++;
        for (var offset = 0; offset < packet.Length; offset += ChunkSize)
        {
            var chunk = packet.Slice(offset, Math.Min(ChunkSize, packet.Length - offset));
            var entry = CombinePacket(SplitFields + chunk.Length);
            var writer = new WireWriter(entry);
            writer.Write((byte)PacketState.split);
            writer.Write(splitID);
            writer.Write(packet.Length);
            writer.Write(offset);
            writer.WriteBlock(chunk);
            scrambler?.ConvertInPlace(entry);
        }
    }

    /// <summary>Makes room for an entry, in a new container where the open one is too full.</summary>
    private Span<byte> CombinePacket(int entrySize)
    {
        if (length + entrySize >= ContainerSize)
            Close();
        if (length == 0)
            Open();

        new WireWriter(lastPacket.AsSpan(length)).Write(entrySize);
        var entry = lastPacket.AsSpan(length + sizeof(int), entrySize);
        length += sizeof(int) + entrySize;
        return entry;
    }

    private void Open()
    {
        scrambler = config.enableCrypto ? cyrpto : null;
        var writer = new WireWriter(lastPacket);
        writer.Write((byte)channel);
        writer.Write(scrambler is not null);
        writer.Write(sendPacketID);
        length = HeaderSize;
    }

    private void Close()
    {
        if (length == 0)
            return;

        readyPackets.Enqueue(ReadyPacket.Lend(sendPacketID++, lastPacket.AsSpan(0, length)));
        length = 0;
    }
}
