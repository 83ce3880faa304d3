namespace Strivora.Network;

/// <summary>Whether a packet is resent until it arrives. Neither channel keeps order.</summary>
public enum ChannelType : byte
{
    reliable = 0,
    unreliable = 1,
}
