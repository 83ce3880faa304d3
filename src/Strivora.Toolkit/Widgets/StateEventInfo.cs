namespace Strivora.Toolkit.Widgets;

/// <summary>Listeners that run whenever a widget enters a state.</summary>
public sealed class StateEventInfo
{
    public WidgetState state;
    public Action? onEvent;
}
