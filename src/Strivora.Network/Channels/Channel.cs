using Strivora.Network.Wire;

namespace Strivora.Network.Channels;

/// <summary>
/// Turns library packets into containers and back. <see cref="Send"/> and <see cref="Receive"/> only queue and may be
/// called from any thread; everything else belongs to the connection's tick.
/// </summary>
internal abstract class Channel
{
    // Containers that pile up behind a stalled handler are lost, as they would be in the system's own buffer.
    private const int MaxWaitingContainers = 8192;

    private readonly ChannelConfig config;
    private readonly PacketQueue sendPackets = new();
    private readonly PacketQueue receivedPackets = new();
    private readonly ContainerWriter writer;
    private readonly SimilationQueue similationReceivePackets;
    private readonly SimilationQueue similationSendPackets;
    private double lastSendTime = double.NegativeInfinity;
    private Interval splitPacketsTimer;

    protected Channel(SocketBase socketBase, ChannelType type, ChannelConfig config)
    {
        this.config = config;
        SocketBase = socketBase;
        Splits = new SplitAssembler(Network.Config, Network.SplitBudget, socketBase.SplitShare);
        writer = new ContainerWriter(type, config, Network.Scrambler);
        similationReceivePackets = new SimilationQueue(Network);
        similationSendPackets = new SimilationQueue(Network);
    }

    /// <summary>Whether a container waits for the send delay or in the simulator, and so for the next tick.</summary>
    public bool IsHoldingBack => !writer.IsEmpty || !similationReceivePackets.IsEmpty || !similationSendPackets.IsEmpty;

    /// <summary>Whether a pass would find nothing to do until <see cref="NextDueTime"/>.</summary>
    public bool IsIdle => !IsHoldingBack && sendPackets.IsEmpty && receivedPackets.IsEmpty && Splits.IsEmpty;

    /// <summary>The time after which an idle channel has work again: positive infinity for none.</summary>
    public virtual double NextDueTime => double.PositiveInfinity;

    protected SocketBase SocketBase { get; }

    protected SplitAssembler Splits { get; }

    protected NetworkBase Network => SocketBase.Network;

    private bool IsSimulating => Network.Config.SimilationConfig.Enable;

    public void Send(ReadOnlySpan<byte> packet) => sendPackets.Add(packet);

    public void Receive(ReadOnlySpan<byte> container)
    {
        if (receivedPackets.Count < MaxWaitingContainers)
            receivedPackets.Add(container);
    }

    public virtual void Update(double now)
    {
        SplitPackets();
        SendHandle(now);
        ReceiveHandle(now);
        if (IsSimulating)
            UpdateSimilation(now);
        if (!Splits.IsEmpty && splitPacketsTimer.Repeat(now, Network.Config.ConnectionTimeOut))
            TimeOutDetectSplitPackets(now);
        else
            Splits.DropIfRevoked();
    }

    protected virtual void DirectSend(ReadyPacket container, double now)
    {
        if (IsSimulating)
            similationSendPackets.Add(container.Span.ToArray(), now);
        else
            SocketBase.DirectSendFinal(container.Span);
    }

    /// <summary>Lets go of a container once it has gone out; one that may be sent again is kept.</summary>
    protected virtual void Sent(ReadyPacket container) => container.Return();

    /// <summary>Delivers a container's entries. One that fails is reported, and the next is delivered.</summary>
    protected virtual void HandlePacket(int containerID, bool scrambled, WireReader entries, double now)
    {
        var scrambler = !scrambled
            ? null
            : Network.Scrambler ?? throw new InvalidDataException("A container is scrambled, but no key is set.");

        while (entries.Available && !SocketBase.IsDisposed)
        {
            var entry = entries.ReadBlock();
            scrambler?.ConvertInPlace(entry);
            try
            {
                HandleEntry(new WireReader(entry), now);
            }
            catch (Exception error)
            {
                SocketBase.ReportError(error);
            }
        }
    }

    // The reliable channel gives its splits up too: a peer that never sends the rest must not hold the room for good.
    private void TimeOutDetectSplitPackets(double now)
    {
        for (var expired = Splits.RemoveExpired(now); expired > 0; expired--)
            Network.WriteLine("Split paket silindi..");
    }

    private void SplitPackets()
    {
        if (sendPackets.IsEmpty)
            return;

        for (var queued = sendPackets.TakeAll(); queued.TryNext(out var packet);)
            writer.SendPacket(packet);
    }

    private void SendHandle(double now)
    {
        if (writer.IsEmpty || now - lastSendTime < config.SendDelay)
            return;

        lastSendTime = now;
        while (writer.TryTake(out var container))
        {
            DirectSend(container, now);
            Sent(container);
        }
    }

    private void ReceiveHandle(double now)
    {
        if (receivedPackets.IsEmpty)
            return;

        // What arrives meanwhile waits for the next pass, or a flood would keep this one from ending.
        for (var taken = receivedPackets.TakeAll(); taken.TryNext(out var next);)
        {
            if (IsSimulating)
                similationReceivePackets.Add(next.ToArray(), now);
            else
                ReceiveHandleFinal(next, now);
        }
    }

    private void UpdateSimilation(double now)
    {
        while (similationReceivePackets.TryTake(now, out var container))
            ReceiveHandleFinal(container, now);
        while (similationSendPackets.TryTake(now, out var container))
            SocketBase.DirectSendFinal(container);
    }

    private void ReceiveHandleFinal(Span<byte> container, double now)
    {
        if (SocketBase.IsDisposed)
            return;

        SocketBase.TrafficAnalysis.CountReceived(container.Length);
        Network.TrafficAnalysis.CountReceived(container.Length);
        try
        {
            var reader = new WireReader(container[sizeof(ChannelType)..]);
            var scrambled = reader.ReadBool();
            var containerID = reader.ReadInt32();
            HandlePacket(containerID, scrambled, reader, now);
        }
        catch (InvalidDataException error)
        {
            SocketBase.ReportError(error);
        }
    }

    private void HandleEntry(WireReader entry, double now)
    {
        switch ((PacketState)entry.ReadByte())
        {
            case PacketState.normal:
                SocketBase.HandlePacket(new WireReader(entry.ReadBlock()));
                break;

            case PacketState.split:
                if (!SocketBase.MayHoldSplits)
                    throw new InvalidDataException("Malformed split: the connection has not been accepted.");

                var splitID = entry.ReadInt32();
                var totalLength = entry.ReadInt32();
                var offset = entry.ReadInt32();
                if (Splits.AddSplitPacketData(splitID, totalLength, offset, entry.ReadBlock(), now) is { } packet)
                    SocketBase.HandlePacket(new WireReader(packet));
                break;
        }
    }
}
