using System.Runtime.InteropServices;
using Strivora.Network.Wire;

namespace Strivora.Network.Channels;

/// <summary>
/// Resends each container at doubling intervals until it is acknowledged, and delivers each exactly once, in the
/// order of arrival.
/// </summary>
internal sealed class ReliableChannel(SocketBase socketBase)
    : Channel(socketBase, ChannelType.reliable, socketBase.Network.Config.ReliableChannel)
{
    private const double FirstResendInterval = 100;

    private readonly ReceivedIds receivedPacketsID = new();
    private readonly Dictionary<int, ReliablePacket> sentPackets = [];

    // No resend is due before this time, so most passes need not look through the sent containers.
    private double earliestResend = double.PositiveInfinity;

    // Waiting for an acknowledgement is no work: the acknowledgement comes as traffic, and the resend on time.
    public override double NextDueTime => sentPackets.Count == 0 ? double.PositiveInfinity : earliestResend;

    /// <summary>Takes the peer's acknowledgement of a container.</summary>
    public void HandShake(int containerID)
    {
        if (sentPackets.Remove(containerID, out var sent))
            sent.Packet.Return();
    }

    public override void Update(double now)
    {
        base.Update(now);
        if (earliestResend < now)
            ReSendPackets(now);
    }

    protected override void DirectSend(ReadyPacket container, double now)
    {
        // Remembered first, so that resending also covers a first send that fails.
        var sent = new ReliablePacket(container, now);
        sentPackets[container.ID] = sent;
        earliestResend = Math.Min(earliestResend, sent.DueTime);
        base.DirectSend(container, now);
    }

    // Kept until the peer acknowledges it, when it goes back to the pool.
    protected override void Sent(ReadyPacket container)
    {
    }

    protected override void HandlePacket(int containerID, bool scrambled, WireReader entries, double now)
    {
        // Left unacknowledged, the container comes again once the gap before it is filled.
        if (!receivedPacketsID.HasRoomFor(containerID))
            return;

        Span<byte> acknowledgement = stackalloc byte[LibraryPacket.HandShakeSize];
        SocketBase.Send(ChannelType.unreliable, LibraryPacket.HandShake(acknowledgement, containerID));
        if (receivedPacketsID.Add(containerID))
            base.HandlePacket(containerID, scrambled, entries, now);
    }

    private void ReSendPackets(double now)
    {
        var earliest = double.PositiveInfinity;
        foreach (var id in sentPackets.Keys)
        {
            ref var sent = ref CollectionsMarshal.GetValueRefOrNullRef(sentPackets, id);
            if (sent.DueTime < now)
            {
                sent.Postpone(now);
                Network.TrafficAnalysis.CountResend();
                base.DirectSend(sent.Packet, now);
            }

            earliest = Math.Min(earliest, sent.DueTime);
        }

        earliestResend = earliest;
    }

    private struct ReliablePacket(ReadyPacket packet, double sendTime)
    {
        private double interval = FirstResendInterval;

        public readonly ReadyPacket Packet => packet;

        public double DueTime { get; private set; } = sendTime + FirstResendInterval;

        public void Postpone(double now)
        {
            interval *= 2;
            DueTime = now + interval;
        }
    }
}
