using Strivora.Core.Serialization;
using Strivora.Network.Wire;

namespace Strivora.Network;

/// <summary>An event or a request from the peer.</summary>
public sealed class UserMessage : MessageBase
{
    internal const int NoCallback = -1;

    private readonly int callbackID;

    internal UserMessage(UserView view, Packet? packet, int callbackID)
        : base(view, packet) => this.callbackID = callbackID;

    /// <summary>Whether the sender waits for a reply.</summary>
    public bool IsRequest => callbackID >= 0;

    /// <summary>Answers a request. For an event nothing is sent.</summary>
    public void CallBack(ChannelType channel, Packet? payload = null)
    {
        if (IsRequest)
        {
            LibraryPacket.SendMessage(
                View.Socket, channel, MessageTypes.callbackResponse, [View.ViewID, callbackID], payload);
        }
    }
}
