namespace Strivora.Network.Channels;

/// <summary>
/// Puts one channel's split packets together again, within the connection's share of the endpoint's budget. Packets
/// whose chunks stop coming are given up after the connection time-out, on either channel.
/// </summary>
internal sealed class SplitAssembler(NetworkConfig config, SplitBudget budget, SplitShare share)
{
    private const int ChunkSize = ContainerWriter.ChunkSize;

    private readonly Dictionary<int, SplitPacket> splitPackets = [];

    private int revocationsSeen = share.Revocations;

    public bool IsEmpty => splitPackets.Count == 0;

    /// <summary>Files a chunk, and returns the whole packet when that was the last one missing.</summary>
    public byte[]? AddSplitPacketData(int splitID, int totalLength, int offset, ReadOnlySpan<byte> chunk, double now)
    {
        if (totalLength <= 0 || totalLength > config.MaxPacketSize)
            throw new InvalidDataException($"Malformed split: a packet of {totalLength} bytes.");

        DropIfRevoked();
        var split = splitPackets.GetValueOrDefault(splitID) ?? new SplitPacket(totalLength);
        if (split.TotalLength != totalLength || !IsChunkOf(totalLength, offset, chunk.Length))
            throw new InvalidDataException($"Malformed split: {chunk.Length} bytes at {offset} of {totalLength}.");

        split.TimeOut = now + config.ConnectionTimeOut;
        if (split.Holds(offset))
            return null;
        // A short chunk counts as a full one, which also pays for the books kept on it.
        if (!budget.TryTake(share, revocationsSeen, ChunkSize))
            throw new InvalidDataException("Too many unfinished split packets.");

        split.Add(offset, chunk);
        splitPackets[splitID] = split;
        if (!split.IsComplete)
            return null;

        Remove(splitID, split);
        return split.Join();
    }

    /// <summary>
    /// Drops what the budget has taken back, and the packets that have waited too long for their next chunk; returns
    /// how many of the latter there were.
    /// </summary>
    public int RemoveExpired(double now)
    {
        DropIfRevoked();
        var before = splitPackets.Count;
        foreach (var (splitID, split) in splitPackets)
        {
            if (split.TimeOut < now)
                Remove(splitID, split);
        }

        return before - splitPackets.Count;
    }

    /// <summary>Drops everything when the budget has taken the connection's room back; true when it had.</summary>
    public bool DropIfRevoked()
    {
        var revocations = share.Revocations;
        if (revocations == revocationsSeen)
            return false;

        revocationsSeen = revocations;
        splitPackets.Clear();
        return true;
    }

    // Chunks that lie on the grid cannot overlap, so their lengths add up to the total only when no byte is missing.
    private static bool IsChunkOf(int totalLength, int offset, int length) =>
        offset >= 0 && offset < totalLength && offset % ChunkSize == 0 &&
        length == Math.Min(ChunkSize, totalLength - offset);

    private void Remove(int splitID, SplitPacket split)
    {
        splitPackets.Remove(splitID);
        budget.Give(share, revocationsSeen, (long)split.ChunkCount * ChunkSize);
    }
}
