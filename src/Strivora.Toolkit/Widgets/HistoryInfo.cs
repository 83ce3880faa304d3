/*
 * Holds what WidgetHistory.Add gathered in one frame, so that a single step back undoes it
 * together; widgets that are gone or have since changed state are passed over.
 */
namespace Strivora.Toolkit.Widgets;

/// <summary>The recorded openings and closings of one frame.</summary>
public sealed class HistoryInfo
{
    public readonly List<Widget> openList = [];
    public readonly List<Widget> closeList = [];
    public int frame;

    /// <summary>Undoes them, without recording that.</summary>
    public void Go()
    {
        // Widget.Record checks this flag, so undoing adds no entries.
        WidgetHistory.historyOperation = true;
        try
        {
            foreach (var widget in openList.Where(widget => widget.Exists() && widget.IsOpen))
                widget.Close();
            foreach (var widget in closeList.Where(widget => widget.Exists() && !widget.IsOpen))
                widget.Open();
        }
        finally
        {
            WidgetHistory.historyOperation = false;
        }
    }
}
