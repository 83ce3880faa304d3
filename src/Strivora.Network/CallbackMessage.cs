using Strivora.Core.Serialization;

namespace Strivora.Network;

/// <summary>The reply to a request, or word that none came in time.</summary>
public sealed class CallbackMessage : MessageBase
{
    public readonly CallbackResult result;

    internal CallbackMessage(UserView view, Packet? packet, CallbackResult result)
        : base(view, packet) => this.result = result;

    public CallbackResult Result => result;
}
