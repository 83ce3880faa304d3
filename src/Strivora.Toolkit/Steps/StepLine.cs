namespace Strivora.Toolkit.Steps;

/// <summary>
/// Runs a list of steps one at a time. A new line stands on step 0 without having begun it, so its first move ends
/// that step before anything else.
/// </summary>
public class StepLine : Component
{
    public List<StepInfo> steps = [];
    public bool stepOnStart;

    /// <summary>Wraps around at both ends instead of finishing.</summary>
    public bool loop;

    public Action? onBeginStep;
    public Action? onEndStep;
    public Action? onFinished;

    /// <summary>The step that was ended last.</summary>
    private StepInfo? oldStep;

    /// <summary>The step that was begun last.</summary>
    private StepInfo? lastStep;

    private int index;

    public StepInfo CurrentStep => steps[index];

    /// <summary>Writing it ends the current step and begins the given one; past the last, the line finishes.</summary>
    public int Index
    {
        get => index;
        set
        {
            EndCurrentStep();
            if (value < 0 && !loop)
                return;

            if (value >= steps.Count && !loop)
            {
                OnFinished();
                onFinished?.Invoke();
                return;
            }

            index = value < 0 ? steps.Count - 1 : value < steps.Count ? value : 0;
            BeginCurrentStep();
        }
    }

    public virtual void GoToStep(int index) => Index = index;

    public virtual void PreviousStep() => Index = index - 1;

    public virtual void NextStep() => Index = index + 1;

    public virtual void FirstStep() => GoToStep(0);

    public virtual void LastStep() => GoToStep(steps.Count - 1);

    protected override void OnStart()
    {
        if (stepOnStart)
            GoToStep(0);
    }

    protected virtual void OnEndStep(int stepIndex) { }

    protected virtual void OnBeginStep(int stepIndex) { }

    protected virtual void OnFinished() { }

    private void EndCurrentStep()
    {
        if (oldStep == CurrentStep)
            return;

        oldStep = CurrentStep;
        oldStep.endEvent?.Invoke();
        OnEndStep(index);
        onEndStep?.Invoke();
    }

    private void BeginCurrentStep()
    {
        if (lastStep == CurrentStep)
            return;

        lastStep = CurrentStep;
        lastStep.beginEvent?.Invoke();
        OnBeginStep(index);
        onBeginStep?.Invoke();
    }

    /// <summary>One step; its name only describes it.</summary>
    public sealed class StepInfo
    {
        public Action? beginEvent;
        public Action? endEvent;
        public string name = "";
    }
}
