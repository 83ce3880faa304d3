namespace Strivora.Network.Wire;

/// <summary>The second byte of a message: an event, a request or a reply.</summary>
internal enum MessageTypes : byte
{
    message = 0,
    callbackRequest = 1,
    callbackResponse = 2,
}
