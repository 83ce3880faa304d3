using System.Globalization;

namespace Strivora.Server.Logging;

/// <summary>The server's log: a file in its data folder, and whoever else listens. Any thread may write.</summary>
internal sealed class ServerLog(RollingFile? file, TimeProvider time, Action<ServerLogLevel, string>? listener)
{
    public void Info(string text) => Write(ServerLogLevel.Info, text);

    public void Warning(string text) => Write(ServerLogLevel.Warning, text);

    public void Error(string text) => Write(ServerLogLevel.Error, text);

    private void Write(ServerLogLevel level, string text)
    {
        file?.TryAppendLine(string.Create(CultureInfo.InvariantCulture, $"{time.GetLocalNow():s} {level,-7} {text}"));
        listener?.Invoke(level, text);
    }
}
