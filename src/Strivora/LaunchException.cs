namespace Strivora;

/// <summary>A reason why the program cannot start, worded for the one line that it prints before it exits.</summary>
internal sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
