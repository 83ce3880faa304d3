using System.Buffers.Binary;
using Strivora.Core.Scrambling;

namespace Strivora.Network.Wire;

/// <summary>
/// Tells, from a datagram's first bytes alone, whether it opens with a request to connect. The server makes nothing
/// for a stranger whose datagram does not, so the request must come whole, in the first entry of a container.
/// </summary>
internal static class ConnectionRequestTest
{
    // The channel, the crypto flag and the container id.
    private const int HeaderSize = sizeof(byte) + sizeof(byte) + sizeof(int);

    // The entry's state, the nested packet's length and the packet's type: all that needs reading.
    private const int EntryHeadSize = sizeof(byte) + sizeof(int) + sizeof(byte);

    public static bool IsConnectionRequest(ReadOnlySpan<byte> container, Cyrpto? scrambler)
    {
        if (container.Length < HeaderSize + sizeof(int) + EntryHeadSize ||
            container[0] != (byte)ChannelType.reliable || container[1] > 1)
        {
            return false;
        }

        var entry = container[(HeaderSize + sizeof(int))..];
        var entryLength = BinaryPrimitives.ReadInt32LittleEndian(container[HeaderSize..]);
        if (entryLength < EntryHeadSize || entryLength > entry.Length)
            return false;

        // Scrambling starts from the entry's length, so the head is unscrambled as part of a span that long.
        Span<byte> head = stackalloc byte[entryLength];
        entry[..EntryHeadSize].CopyTo(head);
        if (container[1] == 1)
        {
            if (scrambler is null)
                return false;
            scrambler.ConvertInPlace(head, 0, EntryHeadSize);
        }

        var packetLength = BinaryPrimitives.ReadInt32LittleEndian(head[1..]);
        return head[0] == (byte)PacketState.normal && packetLength >= 1 &&
               packetLength <= entryLength - EntryHeadSize + 1 && head[EntryHeadSize - 1] == (byte)PacketTypes.connection;
    }
}
