using System.Net;

namespace Strivora.Network;

/// <summary>An endpoint's settings, to be made before it connects or runs. Times are in milliseconds.</summary>
public sealed class NetworkConfig
{
    private const int MinTimeOut = 500;
    private const int MinPingInterval = 100;
    private const int LongestUsualFreeze = 120_000;

    /// <summary>When set, the library starts no thread and the host calls <see cref="NetworkBase.Update"/>.</summary>
    public bool disableThreads;

    /// <summary>The scrambler's key, the same on both ends. It comes from the program's settings.</summary>
    public string? cyrptoKey;

    public NetworkProtocolType ProtocolType = NetworkProtocolType.UDP;
    public ChannelConfig ReliableChannel = new();
    public ChannelConfig UnReliableChannel = new();
    public SimilationConfig SimilationConfig = new();

    private int sendBufferSize = 65536;
    private int receiveBufferSize = 65536;
    private int connectionTimeOut = 5000;
    private int reConnectionTimeOut = 10000;
    private int pingInterval = 1000;
    private int maxFreezeTimeOut = 300_000;

    /// <summary>
    /// Whether datagrams move by the batch where the system can: those of a pumped tick leave at its end in one call,
    /// and one call reads all that wait. Off, one call moves each.
    /// </summary>
    public bool BatchDatagrams { get; set; } = true;

    /// <summary>
    /// The address that a server binds, none meaning every address of the host; or the one that a client sends from,
    /// none meaning the system's choice.
    /// </summary>
    public IPAddress? BindAddress { get; set; }

    /// <summary>The size in bytes above which a peer's split packet is refused.</summary>
    public int MaxPacketSize { get; set; } = 4 << 20;

    /// <summary>How many bytes of unfinished split packets one connection may hold, on both channels together.</summary>
    public int MaxUnfinishedSplitBytes { get; set; } = 4 << 20;

    /// <summary>
    /// How many bytes of unfinished split packets all connections together may hold. When they are all taken, a
    /// connection that holds less than an equal share takes room from the one that holds the most.
    /// </summary>
    public long MaxAllUnfinishedSplitBytes { get; set; } = 32 << 20;

    /// <summary>The most connections that a server holds; on streams, also kept below the open-file limit.</summary>
    public int MaxConnections { get; set; } = 20_000;

    /// <summary>The most connections that a server holds whose request it has not accepted yet.</summary>
    public int MaxPendingConnections { get; set; } = 1024;

    public int SendBufferSize
    {
        get => sendBufferSize;
        set => sendBufferSize = Math.Max(0, value);
    }

    public int ReceiveBufferSize
    {
        get => receiveBufferSize;
        set => receiveBufferSize = Math.Max(0, value);
    }

    /// <summary>How long a peer may be silent before the connection tries to get it back.</summary>
    public int ConnectionTimeOut
    {
        get => connectionTimeOut;
        set => connectionTimeOut = Math.Max(MinTimeOut, value);
    }

    /// <summary>How long the connection tries to get a silent peer back before it ends.</summary>
    public int ReConnectionTimeOut
    {
        get => reConnectionTimeOut;
        set => reConnectionTimeOut = Math.Max(MinTimeOut, value);
    }

    public int PingInterval
    {
        get => PingClamp(pingInterval);
        set => pingInterval = PingClamp(value);
    }

    /// <summary>The longest freeze that a server grants; never under two minutes.</summary>
    public int MaxFreezeTimeOut
    {
        get => maxFreezeTimeOut;
        set => maxFreezeTimeOut = Math.Max(LongestUsualFreeze, value);
    }

    /// <summary>How long a request waits for its reply.</summary>
    public long TotalTimeOut => (long)connectionTimeOut + reConnectionTimeOut;

    public int PingClamp(int value) => Math.Clamp(value, MinPingInterval, connectionTimeOut);
}
