/*
 * Takes named events whose parameters, being a span, cannot be stored for later.
 */
namespace Strivora.Engine.Services;

public interface IAnalytics
{
    void LogEvent(string name, params ReadOnlySpan<(string Name, object Value)> parameters);
}
