namespace Strivora.Core.Serialization;

// Long sequences are written into a reused buffer first, so that the packet's own buffer makes room for them once.
public partial class Packet
{
    // A buffer that one huge sequence grew beyond this is not kept for the next.
    private const int KeptScratchCapacity = 1 << 20;

    [ThreadStatic]
    private static Packet? scratch;

    [ThreadStatic]
    private static bool scratchInUse;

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
        scratchInUse = true;
        try
        {
            spare.written = 0;
            write(spare, state);
            WriteRaw(spare.Written);
        }
        finally
        {
            scratchInUse = false;
            if (spare.capacity > KeptScratchCapacity)
                spare.Clear();
        }
    }
}
