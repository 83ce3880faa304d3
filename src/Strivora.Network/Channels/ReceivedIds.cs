namespace Strivora.Network.Channels;

/// <summary>Every container id that a channel has delivered: all below a watermark, and the few above it.</summary>
internal sealed class ReceivedIds
{
    private const int MaxAboveWatermark = 1 << 16;

    private readonly HashSet<int> above = [];
    private int watermark;

    /// <summary>False for a new id while too many wait behind a gap. The id that fills the gap always fits.</summary>
    public bool HasRoomFor(int id) => id <= watermark || above.Count < MaxAboveWatermark || above.Contains(id);

    /// <summary>Records an id; false when it was recorded before.</summary>
    public bool Add(int id)
    {
        if (id != watermark)
            return id > watermark && above.Add(id);

        do
        {
            watermark++;
        }
        while (above.Remove(watermark));

        return true;
    }
}
