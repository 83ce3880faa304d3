namespace Strivora.Toolkit.Widgets;

/// <summary>
/// A page, panel or popup: it is found by a path of widget names, and it opens and closes. A closed widget stays
/// active, only invisible and deaf to the pointer; this component alone is disabled, and so gets no frame steps.
/// </summary>
public partial class Widget : Component
{
    private const int NotSet = -1;

    /// <summary>The widgets without a parent widget. Each leaves the list when it is destroyed.</summary>
    public static readonly List<Widget> rootWidgets = [];

    private static readonly Global<float> lastStateChange = new(() => float.NegativeInfinity);

    public readonly List<Widget> subWidgets = [];
    public List<LinkedWidgetInfo> linkedWidgets = [];
    public List<StateEventInfo> stateEvents = [];
    public WidgetAnimation? widgetAnimation;
    public WidgetHistory? widgetHistory;
    public string widgetName = "none";

    /// <summary>From 0 up: opening the widget closes its siblings of the same group that have other names.</summary>
    public int groupID = NotSet;

    /// <summary>From 0 up: the drawing position that the widget takes whenever it opens.</summary>
    public int siblingIndex = NotSet;

    public Widget? parentWidget;
    public bool saveToHistory;
    public bool openOnStart;

    /// <summary>Hiding leaves the widget as it is.</summary>
    public bool alwaysVisible;

    /// <summary>Opening the widget first opens its closed ancestors.</summary>
    public bool autoOpenParent;

    /// <summary>The opacity that showing restores.</summary>
    public float tempAlpha = 1;

    /// <summary>Whether showing lets the widget take the pointer again.</summary>
    public bool tempBlockRaycast = true;

    private WidgetState state;

    /// <summary>Raised last on every change of state.</summary>
    public event Action<Widget>? stateChanged;

    public WidgetState State => state;

    public bool IsOpen => state is WidgetState.BeginOpen or WidgetState.EndOpen;

    public VisibilityGroup canvasGroup => field ??= Node.GetOrAttach<VisibilityGroup>();

    public string Path => parentWidget is null ? widgetName : $"{parentWidget.Path}/{widgetName}";

    private List<Widget> Registry => parentWidget?.subWidgets ?? rootWidgets;

    public virtual void Open() => BeginOpen();

    /// <summary>Opens after so many seconds, unless a delayed opening is pending already.</summary>
    public virtual void Open(float duration) => CallOnceAfter(duration, Open, nameof(Open));

    public virtual void Close() => BeginClose();

    /// <summary>Closes after so many seconds, unless a delayed closing is pending already.</summary>
    public virtual void Close(float duration) => CallOnceAfter(duration, Close, nameof(Close));

    public void SetOpen(bool isOpen)
    {
        if (isOpen)
            Open();
        else
            Close();
    }

    /// <summary>Enters a state without going through the overrides of opening and closing.</summary>
    public void SetState(WidgetState state)
    {
        switch (state)
        {
            case WidgetState.BeginOpen:
                BeginOpen();
                break;
            case WidgetState.EndOpen:
                EndOpen();
                break;
            case WidgetState.BeginClose:
                BeginClose();
                break;
            case WidgetState.EndClose:
                EndClose();
                break;
        }
    }

    public void BeginOpen()
    {
        if (autoOpenParent)
            OpenParents();
        if (IsOpen)
            return;

        Show();
        CloseRivals();
        Record(isOpen: true);
        if (siblingIndex >= 0)
            Node.SiblingIndex = siblingIndex;

        ChangeState(WidgetState.BeginOpen);
        Log.Info($"Opened {Path}");

        // A listener may have closed the widget again.
        if (state != WidgetState.BeginOpen)
            return;

        if (widgetAnimation is null)
            EndOpen();
        else
            widgetAnimation.PlayOpen();
    }

    public void EndOpen() => ChangeState(WidgetState.EndOpen);

    public void BeginClose()
    {
        if (!IsOpen)
            return;

        Record(isOpen: false);
        ChangeState(WidgetState.BeginClose);

        // A listener may have opened the widget again.
        if (state != WidgetState.BeginClose)
            return;

        if (widgetAnimation is null)
            EndClose();
        else
            widgetAnimation.PlayClose();
    }

    public void EndClose()
    {
        Hide();
        ChangeState(WidgetState.EndClose);
    }

    /// <summary>Whether no widget has begun or ended opening or closing for so many seconds of the unscaled clock.</summary>
    public static bool HaveRestedFor(float seconds) => GameTime.UnscaledNow - lastStateChange.Value >= seconds;

    public void ChangeState(WidgetState state)
    {
        this.state = state;
        lastStateChange.Value = GameTime.UnscaledNow;
        InvokeStateEvents();
        OnChangedState(state);
        stateChanged?.Invoke(this);
    }

    public void InvokeStateEvents()
    {
        // Listeners added by a listener wait for the next change.
        var entered = state;
        for (int i = 0, count = stateEvents.Count; i < count; i++)
        {
            if (stateEvents[i].state == entered)
                stateEvents[i].onEvent?.Invoke();
        }
    }

    public void AddEvent(WidgetState eventState, Action listener) =>
        stateEvents.Add(new StateEventInfo { state = eventState, onEvent = listener });

    public void Show()
    {
        Enabled = true;
        canvasGroup.TakesTouches = tempBlockRaycast;
        canvasGroup.Opacity = tempAlpha;
    }

    /// <summary>Makes the widget invisible without changing its state.</summary>
    public void Hide()
    {
        if (alwaysVisible)
            return;

        if (canvasGroup.Opacity > 0)
        {
            tempAlpha = canvasGroup.Opacity;
            tempBlockRaycast = canvasGroup.TakesTouches;
        }

        canvasGroup.TakesTouches = false;
        canvasGroup.Opacity = 0;
        Enabled = false;
    }

    public void OpenParents()
    {
        for (var ancestor = parentWidget; ancestor is not null; ancestor = ancestor.parentWidget)
        {
            if (!ancestor.IsOpen)
                ancestor.Open();
        }
    }

    /// <summary>Records an opening or a closing in the history of the nearest ancestor that has one.</summary>
    public void SaveToHistory(bool isOpen)
    {
        var keeper = parentWidget;
        while (keeper is { widgetHistory: null })
            keeper = keeper.parentWidget;
        keeper?.widgetHistory?.Add(this, isOpen);
    }

    /// <summary>Registers the widget under the nearest widget above it, or among the roots.</summary>
    public void UpdateParentWidget()
    {
        Registry.Remove(this);
        parentWidget = Node.Parent?.FindInParents<Widget>();
        Registry.Add(this);
    }

    protected override void OnCreate()
    {
        foreach (var link in linkedWidgets)
            link.Init(this);
        UpdateParentWidget();
    }

    protected override void OnStart()
    {
        if (state != WidgetState.None)
            return;

        if (openOnStart)
            Open();
        else
            Hide();
    }

    protected override void OnParentChanged() => UpdateParentWidget();

    protected override void OnDestroyed()
    {
        foreach (var link in linkedWidgets)
            link.Remove();
        Registry.Remove(this);
    }

    protected virtual void OnChangedState(WidgetState state) { }

    private void CallOnceAfter(float seconds, Action operation, string name)
    {
        if (seconds <= 0)
            operation();
        else if (!IsCallPending(name))
            CallLater(operation, seconds, name);
    }

    private void CloseRivals()
    {
        if (groupID < 0 || parentWidget is null)
            return;

        foreach (var sibling in parentWidget.subWidgets.ToArray())
        {
            if (sibling.Exists() && sibling.groupID == groupID && sibling.widgetName != widgetName && sibling.IsOpen)
                sibling.Close();
        }
    }

    private void Record(bool isOpen)
    {
        if (saveToHistory && !WidgetHistory.historyOperation)
            SaveToHistory(isOpen);
    }
}
