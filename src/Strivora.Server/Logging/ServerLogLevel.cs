namespace Strivora.Server.Logging;

/// <summary>Whose doing a log line is.</summary>
public enum ServerLogLevel
{
    /// <summary>The normal course of things, a refused request included.</summary>
    Info,

    /// <summary>A client sent something that the game never sends.</summary>
    Warning,

    /// <summary>The server itself failed.</summary>
    Error,
}
