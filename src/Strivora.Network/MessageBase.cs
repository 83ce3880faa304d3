using Strivora.Core.Serialization;

namespace Strivora.Network;

/// <summary>Something that has arrived on a view. A handler may keep it for as long as it likes.</summary>
public abstract class MessageBase
{
    /// <summary>The payload; none when the sender gave none, or a request timed out.</summary>
    public readonly Packet? packet;

    private protected MessageBase(UserView view, Packet? packet)
    {
        View = view;
        this.packet = packet;
    }

    /// <summary>The payload for reading: an absent one reads as empty.</summary>
    public Packet Packet => packet ?? new Packet();

    public UserView View { get; }

    public UserBase User => View.User;
}
