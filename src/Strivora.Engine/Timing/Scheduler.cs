/*
 * Keeps delayed calls and routines in two lists and runs those that are due by the frame clock's
 * game time. Cancelling or stopping only marks an entry, so the lists can be walked while
 * callbacks change them. RunCalls and RunRoutines sweep out finished entries, and those of
 * destroyed owners, after their passes.
 */
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Timing;

/// <summary>Runs the components' delayed calls and routines. What is added during a run waits for the next one.</summary>
internal sealed class Scheduler(FrameClock time)
{
    private readonly List<DelayedCall> calls = [];
    private readonly List<Routine> routines = [];

    public void Add(Component owner, string name, Action method, float delay, float? interval) =>
        calls.Add(new DelayedCall(owner, name, method, interval) { Due = time.Now + delay });

    public bool IsPending(Component owner, string name)
    {
        foreach (var call in calls)
        {
            if (call.IsPending && call.Owner == owner && call.Name == name)
                return true;
        }

        return false;
    }

    public void Cancel(Component owner, string? name)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && (name is null || call.Name == name))
                call.IsOver = true;
        }
    }

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        // The routine is listed before its first step, so StopRoutines called from within that
        // step finds it. It may already have ended when it is returned.
        routine.Begin(time);
        return routine;
    }

    public void StopRoutines(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void RunCalls()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (!call.IsPending || call.Due > time.Now)
                continue;

            // Rescheduled before the method runs, so that a Cancel from inside it holds. With an
            // interval of 0.5, a call due at 1.0 that runs at 1.2 is next due at 1.5; run at 3.0,
            // it is due at 3.0 again, which drops the missed turns.
            if (call.Interval is { } interval)
                call.Due = Math.Max(call.Due + interval, time.Now);
            else
                call.IsOver = true;
            Log.Guard(call.Method, call.Owner);
        }

        calls.RemoveAll(static call => !call.IsPending);
    }

    public void RunRoutines(bool atEndOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(time, atEndOfFrame);

        for (var i = routines.Count - 1; i >= 0; i--)
        {
            var routine = routines[i];
            if (routine.IsRunning)
                continue;

            // Removed before its finally blocks run, as these may start routines; newcomers join
            // the end, which the backward walk has passed.
            routines.RemoveAt(i);
            routine.Release();
        }
    }

    private sealed record DelayedCall(Component Owner, string Name, Action Method, float? Interval)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }

        public bool IsPending => !IsOver && !Owner.IsDestroyed;
    }
}
