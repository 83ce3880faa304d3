namespace Strivora.Bench.Networking;

/// <summary>A client and a server of one library on loopback, which carry reliable 64-byte messages.</summary>
internal interface ILink : IDisposable
{
    const int MessageSize = 64;

    bool IsConnected { get; }

    /// <summary>How many messages have arrived at the server.</summary>
    int Delivered { get; }

    /// <summary>How many echoes have come back to the client.</summary>
    int Echoed { get; }

    /// <summary>How many datagrams both ends have received, acknowledgements included.</summary>
    long Datagrams { get; }

    void Send(bool echo);

    /// <summary>Ticks both ends.</summary>
    void Pump();
}
