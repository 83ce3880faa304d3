using Strivora.Core.Serialization;
using Strivora.Network.Wire;

namespace Strivora.Network;

/// <summary>
/// An event or a request from the peer. It is a value, so that a delivery allocates nothing for it, and a handler may
/// keep it for as long as it likes.
/// </summary>
public readonly struct UserMessage
{
    internal const int NoCallback = -1;

    /// <summary>The payload; none when the sender gave none.</summary>
    public readonly Packet? packet;

    private readonly int callbackID;

    internal UserMessage(UserView view, Packet? packet, int callbackID)
    {
        View = view;
        this.packet = packet;
        this.callbackID = callbackID;
    }

    /// <summary>The payload for reading: an absent one reads as empty.</summary>
    public Packet Packet => packet ?? new Packet();

    public UserView View { get; }

    public UserBase User => View.User;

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
