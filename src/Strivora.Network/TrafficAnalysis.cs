namespace Strivora.Network;

/// <summary>Counts the containers of an endpoint or of one connection.</summary>
public sealed class TrafficAnalysis(TimeProvider time)
{
    private readonly long startTime = time.GetTimestamp();
    private readonly Data perSeconds = new();

    public Data Total { get; } = new();

    /// <summary>The totals divided by the whole seconds so far, in the same object each time.</summary>
    public Data PerSeconds
    {
        get
        {
            var seconds = (long)time.GetElapsedTime(startTime).TotalSeconds;
            perSeconds.sendPacketCount = Average(Total.sendPacketCount);
            perSeconds.receivePacketCount = Average(Total.receivePacketCount);
            perSeconds.sendBytes = Average(Total.sendBytes);
            perSeconds.receiveBytes = Average(Total.receiveBytes);
            return perSeconds;

            long Average(long total) => seconds == 0 ? 0 : total / seconds;
        }
    }

    internal void CountSent(int bytes)
    {
        Interlocked.Increment(ref Total.sendPacketCount);
        Interlocked.Add(ref Total.sendBytes, bytes);
    }

    internal void CountReceived(int bytes)
    {
        Interlocked.Increment(ref Total.receivePacketCount);
        Interlocked.Add(ref Total.receiveBytes, bytes);
    }

    internal void CountResend() => Interlocked.Increment(ref Total.reSendPacketCount);

    /// <summary>One set of counts.</summary>
    public sealed class Data
    {
        public long sendPacketCount;
        public long receivePacketCount;
        public long sendBytes;
        public long receiveBytes;

        /// <summary>Counted in an endpoint's total only.</summary>
        public int reSendPacketCount;
    }
}
