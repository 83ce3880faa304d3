namespace Strivora.Network.Channels;

/// <summary>Sends every container once.</summary>
internal sealed class UnReliableChannel(SocketBase socketBase)
    : Channel(socketBase, ChannelType.unreliable, socketBase.Network.Config.UnReliableChannel);
