/*
 * Drives an iterator whose yielded waits decide when its next step may run. Begin takes the first
 * step at once, with no wait to check, and Resume takes later ones. Ending, by Stop, completion or
 * an exception, only sets a flag; Release must follow to dispose the iterator.
 */
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Timing;

/// <summary>A method that runs in steps across frames, on behalf of a component.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private int lastFrame;
    private bool hasEnded;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public bool IsRunning => !hasEnded && !Owner.IsDestroyed;

    internal Component Owner { get; }

    public void Stop() => hasEnded = true;

    internal void Begin(FrameClock time) => Advance(time, isFirstStep: true);

    internal void Resume(FrameClock time, bool atEndOfFrame)
    {
        // An ordinary wait begun in frame 7 can end in frame 8 at the earliest, while an
        // end-of-frame wait may still end in frame 7.
        if (IsRunning && wait.AtEndOfFrame == atEndOfFrame && (atEndOfFrame || time.Frame > lastFrame))
            Advance(time, isFirstStep: false);
    }

    /// <summary>Runs the <c>finally</c> blocks of a routine that was stopped halfway.</summary>
    internal void Release() => Log.Guard(steps.Dispose, Owner);

    private void Advance(FrameClock time, bool isFirstStep)
    {
        try
        {
            if (!isFirstStep && !wait.IsOver(time))
                return;

            lastFrame = time.Frame;
            if (steps.MoveNext())
                wait = steps.Current;
            else
                hasEnded = true;
        }
        catch (Exception exception)
        {
            hasEnded = true;
            Log.Exception(exception, Owner);
        }
    }
}
