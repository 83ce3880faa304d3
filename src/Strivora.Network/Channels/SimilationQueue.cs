using System.Diagnostics.CodeAnalysis;

namespace Strivora.Network.Channels;

/// <summary>One direction of the simulator: it loses some containers and holds the others back for a while.</summary>
internal sealed class SimilationQueue(NetworkBase network)
{
    private readonly List<SimilationPacket> held = [];

    public bool IsEmpty => held.Count == 0;

    public void Add(byte[] container, double now)
    {
        var config = network.Config.SimilationConfig;
        if (network.Draw(1, SimilationConfig.LoseAll + 1) > config.PacketLoss)
            held.Add(new SimilationPacket(container, now + network.Draw(config.MinPing, config.MaxPing)));
    }

    /// <summary>Takes the first container whose delay is over.</summary>
    public bool TryTake(double now, [NotNullWhen(true)] out byte[]? container)
    {
        for (var i = 0; i < held.Count; i++)
        {
            if (!held[i].IsHandle(now))
                continue;

            container = held[i].Packet;
            held.RemoveAt(i);
            return true;
        }

        container = null;
        return false;
    }

    private readonly record struct SimilationPacket(byte[] Packet, double HandleTime)
    {
        public bool IsHandle(double now) => HandleTime < now;
    }
}
