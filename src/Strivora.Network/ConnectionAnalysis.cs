namespace Strivora.Network;

/// <summary>Counts a server's datagram connections, accepted or not.</summary>
public sealed class ConnectionAnalysis
{
    private readonly Server server;
    private readonly long startTime;

    internal ConnectionAnalysis(Server server)
    {
        this.server = server;
        startTime = server.Time.GetTimestamp();
    }

    public long Total { get; internal set; }

    /// <summary>Datagrams from strangers that asked for nothing, dropped without a connection.</summary>
    public long Dropped { get; internal set; }

    /// <summary>Requests turned away because the server held as many connections as it may, or as many waiting.</summary>
    public long Refused { get; internal set; }

    /// <summary>Connections whose request has not been accepted, on either protocol.</summary>
    public int Pending => server.PendingConnectionCount;

    public int Current => server.DatagramConnectionCount;

    /// <summary>The total divided by the whole minutes so far; 0 during the first.</summary>
    public long PerMinute
    {
        get
        {
            var minutes = (long)server.Time.GetElapsedTime(startTime).TotalMinutes;
            return minutes == 0 ? 0 : Total / minutes;
        }
    }
}
