using System.Globalization;
using System.Text;
using Strivora.Engine.Diagnostics;

namespace Strivora.Engine.Services;

/// <summary>Writes analytics events to the log, so that nothing leaves the machine.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public void LogEvent(string name, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        var line = new StringBuilder("analytics: ").Append(name);
        foreach (var (parameter, value) in parameters)
            line.Append(CultureInfo.InvariantCulture, $" {parameter}={value}");
        Log.Info(line.ToString());
    }
}
