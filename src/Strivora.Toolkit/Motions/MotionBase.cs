namespace Strivora.Toolkit.Motions;

/// <summary>
/// A tween: runs a progress from 0 to 1, hands it through a curve to one motion object for each target, and fires
/// events and links to other motions on the way.
/// </summary>
public class MotionBase : Component
{
    public bool playOnStart;
    public bool loop;
    public bool unScaledTime;
    public float timeScale = 1;
    public FloatConstantOptions startDelay = new();
    public FloatConstantOptions duration = 1;
    public float progress;

    /// <summary>Eases the progress. Its result is clamped to 0..1, so it cannot overshoot.</summary>
    public Curve globalCurve = Curve.Linear;

    public List<CustomEventInfo> onEvents = [];
    public List<ConnectedMotionInfo> connectedMotions = [];

    /// <summary>The targets; when none is given, the motion's own node.</summary>
    public List<Node> gameObjects = [];

    /// <summary>The name by which a <see cref="MotionTrigger"/> finds the motion.</summary>
    public string motionName = "";

    private bool isPlay;
    private bool isPause;

    /// <summary>One for each target, made on first use.</summary>
    public List<MotionObject> motionObjects => field ??= MakeMotionObjects();

    public virtual string MotionName => motionName;

    public bool IsPlay => isPlay;

    public bool IsPause => isPause;

    public float DeltaTime => (unScaledTime ? GameTime.UnscaledDelta : GameTime.Delta) * timeScale;

    public virtual void Play(float delaySeconds) => CallAfter(delaySeconds, Play, nameof(Play));

    /// <summary>Begins a run, after the start delay if there is one. A running motion is left alone.</summary>
    public virtual void Play()
    {
        if (isPlay)
            return;

        startDelay.Init();
        duration.Init();
        if (startDelay.value > 0)
        {
            Enabled = false;
            CallLater(Begin, startDelay.value);
        }
        else
        {
            Begin();
        }
    }

    public virtual void Pause(float delaySeconds) => CallAfter(delaySeconds, Pause, nameof(Pause));

    public virtual void Pause()
    {
        isPause = true;
        Enabled = false;
    }

    public virtual void Continue(float delaySeconds) => CallAfter(delaySeconds, Continue, nameof(Continue));

    public virtual void Continue()
    {
        isPause = false;
        Enabled = true;
    }

    public virtual void Stop(float delaySeconds) => CallAfter(delaySeconds, Stop, nameof(Stop));

    /// <summary>Leaves the targets where they are. A run that waits for its start delay still begins.</summary>
    public virtual void Stop()
    {
        progress = 0;
        isPlay = false;
        isPause = false;
        Enabled = false;
    }

    protected override void OnCreate()
    {
        _ = motionObjects;
        if (playOnStart)
            Play();
        else
            Enabled = isPlay && !isPause;
    }

    protected virtual MotionObject? GetNewMotionObject(Node target) => null;

    protected override void OnFrame()
    {
        if (!isPlay || isPause)
            return;

        if (progress >= 1)
        {
            End();
            return;
        }

        progress = Progression.Advance(progress, DeltaTime, duration.value);
        ChangedProgress(Math.Clamp(globalCurve.Evaluate(progress), 0, 1));
        FireWhatIsDue();
    }

    protected virtual void ChangedProgress(float progress)
    {
        foreach (var motionObject in motionObjects)
            motionObject.Update(progress);
    }

    protected virtual void Begin()
    {
        foreach (var info in onEvents)
            info.isTrigger = false;
        foreach (var link in connectedMotions)
            link.isTrigger = false;

        progress = 0;
        isPlay = true;
        Enabled = true;
        foreach (var motionObject in motionObjects)
            motionObject.Begin();
        OnFrame();
    }

    protected virtual void End()
    {
        Stop();
        if (loop)
            Play();
    }

    /// <summary>The motion's name or, where it has none, the label of its kind.</summary>
    protected string NameOr(string label) => motionName.Length > 0 ? motionName : label;

    private List<MotionObject> MakeMotionObjects()
    {
        var targets = gameObjects.Count > 0 ? gameObjects : [Node];
        return [.. targets.Select(GetNewMotionObject).OfType<MotionObject>()];
    }

    private void CallAfter(float delaySeconds, Action operation, string name)
    {
        if (delaySeconds == 0)
            operation();
        else
            CallLater(operation, delaySeconds, name);
    }

    // Each is marked before it fires, because a listener may start the next run, which clears the marks.
    private void FireWhatIsDue()
    {
        foreach (var info in onEvents)
        {
            if (info.isTrigger || info.numberValue > progress)
                continue;

            info.isTrigger = true;
            info.onEvent?.Invoke();
        }

        foreach (var link in connectedMotions)
        {
            if (link.isTrigger || link.progress > progress)
                continue;

            link.isTrigger = true;
            link.Trigger();
        }
    }

    /// <summary>An event that fires once in a run.</summary>
    public sealed class CustomEventInfo
    {
        /// <summary>The progress at which it fires.</summary>
        public double numberValue = 1;

        public bool isTrigger;
        public Action? onEvent;
    }

    /// <summary>Applies a motion to one target.</summary>
    public class MotionObject(Node target)
    {
        public readonly Node gameObject = target;

        public virtual void Update(float progress) { }

        public virtual void Begin() { }
    }
}
