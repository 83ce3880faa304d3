namespace Strivora.Network.Channels;

/// <summary>Puts one channel's split packets together again, within the limits of the settings.</summary>
internal sealed class SplitAssembler(NetworkConfig config)
{
    private const int ChunkSize = ContainerWriter.ChunkSize;

    private readonly Dictionary<int, SplitPacket> splitPackets = [];

    // A short chunk counts as a full one, which also pays for the books kept on it.
    private long heldBytes;

    public bool IsEmpty => splitPackets.Count == 0;

    /// <summary>Files a chunk, and returns the whole packet when that was the last one missing.</summary>
    public byte[]? AddSplitPacketData(int splitID, int totalLength, int offset, ReadOnlySpan<byte> chunk, double now)
    {
        if (totalLength <= 0 || totalLength > config.MaxPacketSize)
            throw new InvalidDataException($"Malformed split: a packet of {totalLength} bytes.");

        var split = splitPackets.GetValueOrDefault(splitID) ?? new SplitPacket(totalLength);
        if (split.TotalLength != totalLength || !IsChunkOf(totalLength, offset, chunk.Length))
            throw new InvalidDataException($"Malformed split: {chunk.Length} bytes at {offset} of {totalLength}.");

        split.TimeOut = now + config.ConnectionTimeOut;
        if (split.Holds(offset))
            return null;
        if (heldBytes >= config.MaxUnfinishedSplitBytes)
            throw new InvalidDataException("Too many unfinished split packets.");

        split.Add(offset, chunk);
        splitPackets[splitID] = split;
        heldBytes += ChunkSize;
        if (!split.IsComplete)
            return null;

        Remove(splitID, split);
        return split.Join();
    }

    /// <summary>Drops the packets that have waited too long for their next chunk, and counts them.</summary>
    public int RemoveExpired(double now)
    {
        var before = splitPackets.Count;
        foreach (var (splitID, split) in splitPackets)
        {
            if (split.TimeOut < now)
                Remove(splitID, split);
        }

        return before - splitPackets.Count;
    }

    // Chunks that lie on the grid cannot overlap, so their lengths add up to the total only when no byte is missing.
    private static bool IsChunkOf(int totalLength, int offset, int length) =>
        offset >= 0 && offset < totalLength && offset % ChunkSize == 0 &&
        length == Math.Min(ChunkSize, totalLength - offset);

    private void Remove(int splitID, SplitPacket split)
    {
        splitPackets.Remove(splitID);
        heldBytes -= (long)split.ChunkCount * ChunkSize;
    }
}
