namespace Strivora.Network.Channels;

/// <summary>Sends every container once, and gives up a split packet whose chunks have stopped coming.</summary>
internal sealed class UnReliableChannel(SocketBase socketBase)
    : Channel(socketBase, ChannelType.unreliable, socketBase.Network.Config.UnReliableChannel)
{
    private Interval splitPacketsTimer;

    public override bool IsIdle => base.IsIdle && Splits.IsEmpty;

    public override void Update(double now)
    {
        base.Update(now);
        if (!Splits.IsEmpty && splitPacketsTimer.Repeat(now, Network.Config.ConnectionTimeOut))
            TimeOutDetectSplitPackets(now);
    }

    private void TimeOutDetectSplitPackets(double now)
    {
        for (var expired = Splits.RemoveExpired(now); expired > 0; expired--)
            Network.WriteLine("Split paket silindi..");
    }
}
