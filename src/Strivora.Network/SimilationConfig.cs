namespace Strivora.Network;

/// <summary>Latency and loss that an endpoint adds to what it sends and to what it receives, for testing.</summary>
public sealed class SimilationConfig
{
    internal const int LoseAll = 100;

    public bool Enable;

    private int minPing;
    private int maxPing;
    private int packetLoss;

    /// <summary>The shortest delay of a container, in milliseconds.</summary>
    public int MinPing
    {
        get => minPing;
        set => minPing = Math.Max(0, value);
    }

    /// <summary>The bound that delays stay under, in milliseconds; never below <see cref="MinPing"/>.</summary>
    public int MaxPing
    {
        get => Math.Max(maxPing, minPing);
        set => maxPing = Math.Max(value, minPing);
    }

    /// <summary>The percentage of containers that are dropped.</summary>
    public int PacketLoss
    {
        get => packetLoss;
        set => packetLoss = Math.Clamp(value, 0, LoseAll);
    }
}
