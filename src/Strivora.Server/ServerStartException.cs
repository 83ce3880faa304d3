namespace Strivora.Server;

/// <summary>The server could not start. The message says why, in one line meant for the user.</summary>
public sealed class ServerStartException(string message, Exception? cause) : Exception(message, cause);
