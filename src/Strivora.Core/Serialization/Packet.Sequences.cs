using System.Buffers;

namespace Strivora.Core.Serialization;

// Long sequences are written into a reused buffer first, so that the packet's own buffer makes room for them once.
public partial class Packet
{
    // A buffer that one huge sequence grew beyond this is not kept for the next.
    private const int KeptScratchCapacity = 1 << 20;

    // A packet holding no more than this before a sequence has it carried into the scratch buffer, so that the scratch's
    // array can become the packet's grown buffer rather than be copied into one.
    private const int CarriedHead = 64;

    [ThreadStatic]
    private static Packet? scratch;

    [ThreadStatic]
    private static bool scratchInUse;

    // What the last sequence of this thread needed, by which a scratch buffer that was handed over is replaced.
    [ThreadStatic]
    private static int scratchNeed;

    /// <summary>
    /// Runs <paramref name="write"/> on a reused packet of this thread and appends what it wrote. A sequence inside
    /// another is written straight on, as it already goes to the scratch buffer.
    /// </summary>
    internal void WriteSequence<TState>(TState state, Action<Packet, TState> write)
    {
        if (scratchInUse)
        {
            write(this, state);
            return;
        }

        var spare = scratch ??= new Packet();
        var head = !borrowed && written <= Math.Min(CarriedHead, capacity) ? written : 0;
        scratchInUse = true;
        try
        {
            spare.Prepare();
            if (head > 0)
                bytes.AsSpan(0, head).CopyTo(spare.bytes);
            spare.written = head;
            write(spare, state);
            scratchNeed = spare.written;
            if (head == written && TakeOver(spare))
                return;

            WriteRaw(spare.Written[head..]);
        }
        finally
        {
            scratchInUse = false;
            if (spare.capacity > KeptScratchCapacity)
                spare.Clear();
        }
    }

    /// <summary>Gives the scratch packet a borrowed array twice as long as the last sequence, unless it has one.</summary>
    private void Prepare()
    {
        if (bytes is not null)
            return;

        var lent = ArrayPool<byte>.Shared.Rent(Math.Clamp(2 * scratchNeed, BorrowedCapacity, KeptScratchCapacity));
        (bytes, borrowed, capacity) = (lent, true, lent.Length);
    }

    /// <summary>
    /// Takes the scratch packet's array, which holds this packet's bytes followed by the sequence, as the buffer that
    /// this packet would have grown into; false where that buffer would be its own array or longer than the scratch's.
    /// </summary>
    private bool TakeOver(Packet spare)
    {
        var needed = spare.written;
        if (needed <= capacity)
            return false;

        var grown = (int)Math.Min(2L * needed, Array.MaxLength);
        if (grown < BorrowedCapacity || !spare.borrowed || grown > spare.bytes!.Length)
            return false;

        // What lies past the written bytes must read as zero, as in a buffer grown by a write.
        spare.bytes.AsSpan(needed, grown - needed).Clear();
        GiveBack();
        (bytes, borrowed, capacity, written) = (spare.bytes, true, grown, needed);
        (spare.bytes, spare.borrowed, spare.capacity, spare.written) = (null, false, 0, 0);
        return true;
    }
}
