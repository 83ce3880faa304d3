using Strivora.Toolkit.Motions;

namespace Strivora.Toolkit.Steps;

/// <summary>
/// Counts seconds up or down in real proportion, and reports the count at set points and set intervals.
/// </summary>
public class TimeTrigger : Component
{
    public bool loop;
    public bool triggerOnStart;
    public bool unScaledTime;
    public float currentSeconds;
    public List<OnChangedEventInfo> onChangedEvents = [];
    public List<OnEventInfo> onEvents = [];
    public float progress;

    private float beginSeconds;
    private float endSeconds;
    private float duration;

    public delegate void TriggerEvent(float seconds);

    public float BeginSeconds { get => beginSeconds; set => beginSeconds = value; }

    public float EndSeconds { get => endSeconds; set => endSeconds = value; }

    public float DeltaTime => unScaledTime ? GameTime.UnscaledDelta : GameTime.Delta;

    public void StartTrigger() => StartTrigger(beginSeconds, endSeconds);

    /// <summary>Starts a run. A negative end of the range counts as 0, but still adds to the run's length.</summary>
    public void StartTrigger(float beginSeconds, float endSeconds)
    {
        foreach (var info in onEvents)
            info.isTrigger = false;

        progress = 0;
        duration = Math.Abs(beginSeconds - endSeconds);
        this.beginSeconds = Math.Max(beginSeconds, 0);
        this.endSeconds = Math.Max(endSeconds, 0);
        Enabled = true;
    }

    public void StopTrigger()
    {
        progress = 0;
        Enabled = false;
    }

    protected override void OnStart()
    {
        if (triggerOnStart)
            StartTrigger();
        else
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (progress >= 1)
        {
            Enabled = false;
            if (loop)
                StartTrigger();
            return;
        }

        progress = Progression.Advance(progress, DeltaTime, duration);
        currentSeconds = float.Lerp(beginSeconds, endSeconds, progress);
        foreach (var info in onEvents)
        {
            if (info.isTrigger || progress < info.progress)
                continue;

            info.isTrigger = true;
            info.onEvent?.Invoke(currentSeconds);
        }

        foreach (var info in onChangedEvents)
        {
            if (Math.Abs(currentSeconds - info.lastSeconds) < info.snapSeconds)
                continue;

            info.onEvent?.Invoke(currentSeconds);
            info.lastSeconds = currentSeconds;
        }
    }

    /// <summary>An event that fires once in a run, when the progress is reached.</summary>
    public sealed class OnEventInfo
    {
        public float progress = 1;
        public bool isTrigger;
        public TriggerEvent? onEvent;
    }

    /// <summary>An event that fires whenever the count has moved so far since it last fired.</summary>
    public sealed class OnChangedEventInfo
    {
        public float snapSeconds = 1;
        public float lastSeconds;
        public TriggerEvent? onEvent;
    }
}
