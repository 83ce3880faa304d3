namespace Strivora.Network;

/// <summary>What a platform has to do to a server's address before <see cref="Client.Connect"/> can use it.</summary>
public static class NetworkUtility
{
    /// <summary>Returns the address as it is: desktop systems reach IPv4 hosts without translation.</summary>
    public static string ResolveIPv4Address(string address) => address;
}
