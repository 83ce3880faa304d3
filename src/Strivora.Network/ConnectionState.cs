namespace Strivora.Network;

/// <summary>Where a connection stands between its request and its end.</summary>
public enum ConnectionState : byte
{
    Disconnected = 0,
    Connected = 1,
    TryConnection = 2,
    TryReConnection = 3,
}
