namespace Strivora.Network.Channels;

/// <summary>
/// The room that all of an endpoint's connections share for unfinished split packets. Each takes at most its own
/// limit; when the whole is taken, one that holds less than an equal share takes the room of the one that holds the
/// most, so a full budget never turns away a connection that holds nothing. Any thread may call it.
/// </summary>
internal sealed class SplitBudget(NetworkBase network)
{
    private readonly Lock gate = new();
    private readonly SortedSet<SplitShare> holders = new(SplitShare.Largest);
    private long held;

    public long Held
    {
        get
        {
            lock (gate)
                return held;
        }
    }

    /// <summary>Takes room for a chunk, or says that the share may not grow; true when it was taken.</summary>
    public bool TryTake(SplitShare share, int revocationsSeen, int bytes)
    {
        var config = network.Config;
        lock (gate)
        {
            if (share.Revocations != revocationsSeen || share.Held + bytes > config.MaxUnfinishedSplitBytes)
                return false;

            while (held + bytes > config.MaxAllUnfinishedSplitBytes)
            {
                // One that holds nothing always gets its first chunk, even among as many holders as there is room.
                var sharers = holders.Count + (share.Held == 0 ? 1 : 0);
                var equalShare = config.MaxAllUnfinishedSplitBytes / sharers;
                var mayGrow = share.Held == 0 || share.Held + bytes <= equalShare;
                if (holders.Min is not { } largest || largest == share || !mayGrow)
                    return false;

                Change(largest, -largest.Held);
                largest.Revoke();
            }

            Change(share, bytes);
            return true;
        }
    }

    /// <summary>Gives room back, unless the budget has taken it back meanwhile.</summary>
    public void Give(SplitShare share, int revocationsSeen, long bytes)
    {
        lock (gate)
        {
            if (share.Revocations == revocationsSeen)
                Change(share, -Math.Min(bytes, share.Held));
        }
    }

    /// <summary>Gives back all that an ended connection held.</summary>
    public void Forget(SplitShare share)
    {
        lock (gate)
        {
            Change(share, -share.Held);
            share.Revoke();
        }
    }

    private void Change(SplitShare share, long bytes)
    {
        if (bytes == 0)
            return;

        if (share.Held > 0)
            holders.Remove(share);
        share.Held += bytes;
        held += bytes;
        if (share.Held > 0)
            holders.Add(share);
    }
}
