namespace Strivora.Network;

/// <summary>What the simulator lets become of one message, on a connection that otherwise works.</summary>
public enum MessageFate
{
    Delivered,

    /// <summary>The peer never hears of it. A request times out.</summary>
    Lost,

    /// <summary>The peer acts on it, but its reply is not heard, and the request times out.</summary>
    ReplyLost,
}
