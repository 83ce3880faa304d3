namespace Strivora.Toolkit.Widgets;

/// <summary>Where a widget stands in its cycle of opening and closing.</summary>
public enum WidgetState
{
    None,
    BeginOpen,
    EndOpen,
    BeginClose,
    EndClose,
}
