/*
 * Holds one log line as an immutable value.
 */
namespace Strivora.Engine.Diagnostics;

public enum LogKind { Info, Warning, Error, Exception }

public sealed record LogEntry(LogKind Kind, string Message, string StackTrace = "")
{
    public bool IsError => Kind is LogKind.Error or LogKind.Exception;

    /// <summary>
    /// Trimming removes the line break that an empty stack trace leaves.
    /// </summary>
    public override string ToString() => $"{Kind}: {Message}\n{StackTrace}".TrimEnd();
}
