namespace Strivora.Network;

/// <summary>What carries the containers: datagrams, or frames on a byte stream.</summary>
public enum NetworkProtocolType
{
    UDP = 0,
    TCP = 1,
}
