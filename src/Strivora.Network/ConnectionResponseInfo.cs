using Strivora.Core.Serialization;

namespace Strivora.Network;

/// <summary>What a client hears about its attempt to connect.</summary>
public sealed class ConnectionResponseInfo
{
    /// <summary>The server's reply; there is none unless the attempt was successful.</summary>
    public readonly Packet? packet;

    public readonly ConnectionResponseState state;

    private readonly ClientSocket socket;

    internal ConnectionResponseInfo(ClientSocket socket, ConnectionResponseState state, Packet? packet)
    {
        this.socket = socket;
        this.state = state;
        this.packet = packet;
    }

    /// <summary>The reply for reading: an absent one reads as empty.</summary>
    public Packet Packet => packet ?? new Packet();

    public ConnectionResponseState State => state;

    /// <summary>Ties the user to the connection and runs its connect hook.</summary>
    public void Bind(UserBase user)
    {
        socket.Bind(user);
        user.InvokeConnect();
    }
}
