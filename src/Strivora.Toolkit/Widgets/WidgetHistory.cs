using Strivora.Engine.Inputs;

namespace Strivora.Toolkit.Widgets;

/// <summary>Remembers how the widgets below its own opened and closed, and steps back on the back key.</summary>
public sealed class WidgetHistory : Component
{
    /// <summary>How many entries are kept besides the newest.</summary>
    public int maxHistoryCount = 10;

    /// <summary>How many of the oldest entries cannot be undone.</summary>
    public int minHistoryCount;

    /// <summary>Oldest first.</summary>
    public readonly List<HistoryInfo> histories = [];

    /// <summary>True while an entry is being undone.</summary>
    public static bool historyOperation { get; internal set; }

    private Widget? widget => Node.Find<Widget>();

    // Last, so that whatever lies over the pages can take the back key for itself.
    protected override int StepOrder => int.MaxValue;

    public void Add(Widget widget, bool isOpen)
    {
        if (histories.Count == 0 || histories[^1].frame != GameTime.Frame)
            histories.Add(new HistoryInfo { frame = GameTime.Frame });

        (isOpen ? histories[^1].openList : histories[^1].closeList).Add(widget);
        if (histories.Count - 1 > maxHistoryCount)
            histories.RemoveAt(0);
    }

    public void Back()
    {
        if (histories.Count <= minHistoryCount)
            return;

        var newest = histories[^1];
        histories.Remove(newest);
        newest.Go();
    }

    public void ClearHistory() => histories.Clear();

    /// <summary>Forgets every step that a back could undo, and keeps those that it never undoes.</summary>
    public void ForgetSteps()
    {
        if (histories.Count > minHistoryCount)
            histories.RemoveRange(minHistoryCount, histories.Count - minHistoryCount);
    }

    protected override void OnCreate() => widget?.widgetHistory = this;

    protected override void OnFrame()
    {
        if (Keyboard.TakePress(Keyboard.Back))
            Back();
    }

    protected override void OnDestroyed() => widget?.widgetHistory = null;
}
