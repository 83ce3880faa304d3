using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;

namespace Strivora.Engine.Animation;

/// <summary>
/// Plays one clip at a time, chosen by named triggers. It advances in game time, before the late steps.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Clip> clips = [];
    private Clip? clip;
    private int eventsPassed;
    private int plays;

    /// <summary>The trigger that fires at creation and at <see cref="Rebind"/>.</summary>
    public string? Default { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>The trigger of the present clip.</summary>
    public string? Current { get; private set; }

    /// <summary>The seconds that the present clip lasts at speed 1.</summary>
    public float Length => clip?.Length ?? 0;

    /// <summary>The time played, in lengths of the clip. It goes on rising after the end.</summary>
    public float NormalizedTime { get; private set; }

    protected internal override int StepOrder => int.MinValue;

    /// <summary>Adds the clip that a trigger starts.</summary>
    public Animator On(string trigger, Clip played)
    {
        clips.Add(trigger, played);
        return this;
    }

    /// <summary>Starts the trigger's clip from its beginning. A trigger that has no clip here does nothing.</summary>
    public void Trigger(string trigger)
    {
        if (clips.TryGetValue(trigger, out var triggered))
            Begin(trigger, triggered);
    }

    /// <summary>
    /// Goes back to the start: of the default clip or, without one, to the present clip's first pose.
    /// </summary>
    public void Rebind()
    {
        clip?.Sample(0);
        Begin(null, null);
        if (Default is not null)
            Trigger(Default);
    }

    protected override void OnCreate()
    {
        if (clip is null)
            Rebind();
    }

    protected override void OnLateFrame()
    {
        if (clip is not { } playing)
            return;

        var hadEnded = !playing.Loops && NormalizedTime >= 1;
        NormalizedTime += GameTime.Delta * Speed / playing.Length;
        if (hadEnded)
            return;

        if (playing.PosesPerSecond is not { } rate || GameTime.IsBeat(rate) || !playing.Loops && NormalizedTime >= 1)
            playing.Sample(NormalizedTime);

        var play = plays;
        while (play == plays && playing.DueEvent(eventsPassed, NormalizedTime) is { } happen)
        {
            eventsPassed++;
            happen();
        }

        if (play == plays && NormalizedTime >= 1 && playing.Then is { } next)
            Trigger(next);
    }

    private void Begin(string? trigger, Clip? next)
    {
        (Current, clip, NormalizedTime, eventsPassed) = (trigger, next, 0, 0);
        plays++;
        next?.Sample(0);
    }
}
