namespace Strivora.Toolkit.Widgets;

/// <summary>Opens or closes the widget that lists it when another widget changes its state.</summary>
public sealed class LinkedWidgetInfo
{
    /// <summary>The widget that reacts.</summary>
    public Widget? currentWidget;

    /// <summary>The widget that is watched.</summary>
    public Widget? linkedWidget;

    public LinkedState linkedState = LinkedState.RealTime;
    public LinkedType linkedType;

    public enum LinkedState
    {
        BeginOpen = WidgetState.BeginOpen,
        EndOpen = WidgetState.EndOpen,
        BeginClose = WidgetState.BeginClose,
        EndClose = WidgetState.EndClose,

        /// <summary>Opens and closes together with the watched widget.</summary>
        RealTime,
    }

    public enum LinkedType
    {
        Open,
        Close,
    }

    /// <summary>
    /// Puts the link to work. A widget does this at its creation, so a link added later needs the call.
    /// </summary>
    public void Init(Widget currentWidget)
    {
        Remove();
        this.currentWidget = currentWidget;
        linkedWidget?.stateChanged += OnChangedState;
    }

    public void Remove() => linkedWidget?.stateChanged -= OnChangedState;

    public void OnChangedState(Widget linkedWidget)
    {
        var reaction = ReactionTo(linkedWidget.State);
        if (reaction == LinkedType.Open)
            currentWidget?.Open();
        else if (reaction == LinkedType.Close)
            currentWidget?.Close();
    }

    private LinkedType? ReactionTo(WidgetState state) => (linkedState, state) switch
    {
        (LinkedState.RealTime, WidgetState.BeginOpen) => LinkedType.Open,
        (LinkedState.RealTime, WidgetState.BeginClose) => LinkedType.Close,
        _ => (int)linkedState == (int)state ? linkedType : null,
    };
}
