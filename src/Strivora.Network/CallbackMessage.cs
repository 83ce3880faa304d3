using Strivora.Core.Serialization;

namespace Strivora.Network;

/// <summary>The reply to a request, or word that none came in time. A handler may keep it for as long as it likes.</summary>
public readonly struct CallbackMessage
{
    /// <summary>The payload; none when the reply had none, or the request timed out.</summary>
    public readonly Packet? packet;

    public readonly CallbackResult result;

    internal CallbackMessage(UserView view, Packet? packet, CallbackResult result)
    {
        View = view;
        this.packet = packet;
        this.result = result;
    }

    /// <summary>The payload for reading: an absent one reads as empty.</summary>
    public Packet Packet => packet ?? new Packet();

    public CallbackResult Result => result;

    public UserView View { get; }

    public UserBase User => View.User;
}
