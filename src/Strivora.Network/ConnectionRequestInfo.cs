using Strivora.Core.Serialization;

namespace Strivora.Network;

/// <summary>A client's request to connect. There is no refusal: one that is not accepted times out.</summary>
public sealed class ConnectionRequestInfo
{
    /// <summary>The client's login, if it sent one.</summary>
    public readonly Packet? packet;

    private readonly ServerSocket socket;

    internal ConnectionRequestInfo(ServerSocket socket, Packet? packet)
    {
        this.socket = socket;
        this.packet = packet;
    }

    /// <summary>The login for reading: an absent one reads as empty.</summary>
    public Packet Packet => packet ?? new Packet();

    /// <summary>Whether the connection still waits for an answer, which a queued request may no longer do.</summary>
    public bool IsOpen => socket.IsWaiting;

    /// <summary>The client's address.</summary>
    public string IP => socket.IP;

    /// <summary>
    /// Ties the user to the connection, sends the reply and runs the user's connect hook. A request that has timed out
    /// meanwhile binds nothing, and the server's error callback hears of it.
    /// </summary>
    public void Accept(UserBase user, Packet? reply = null) => socket.Accept(user, reply);
}
