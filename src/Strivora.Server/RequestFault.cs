namespace Strivora.Server;

/// <summary>A way for a request to go wrong on purpose, to see how a client bears it.</summary>
public enum RequestFault
{
    /// <summary>The server acts as if it had never arrived.</summary>
    LoseRequest,

    /// <summary>The server carries it out and sends no reply.</summary>
    LoseReply,

    /// <summary>The server refuses it, in the request's own form of refusal.</summary>
    Refuse,
}
