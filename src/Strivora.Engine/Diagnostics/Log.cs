using Strivora.Engine.Hosting;

namespace Strivora.Engine.Diagnostics;

/// <summary>The game's log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Raised for every line, on the frame loop's thread.</summary>
    public static event Action<LogEntry>? Written
    {
        add => Runtime.Current.LogWritten += value;
        remove => Runtime.Current.LogWritten -= value;
    }

    public static void Info(string message) => Write(LogKind.Info, message, null);

    public static void Warning(string message, object? context = null) => Write(LogKind.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogKind.Error, message, context);

    public static void Exception(Exception exception, object? context = null) =>
        Write(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", context, StackOf(exception));

    /// <summary>Runs somebody else's code so that its exception is logged and the caller goes on.</summary>
    public static void Guard(Action action, object? context = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }

    private static string StackOf(Exception exception) =>
        exception.InnerException is { } cause ? $"{exception.StackTrace}\ncaused by {cause}" : exception.StackTrace ?? "";

    private static void Write(LogKind kind, string message, object? context, string stackTrace = "") =>
        Runtime.Running?.Report(new LogEntry(kind, context is null ? message : $"{message} ({context})", stackTrace));
}
