using System.Runtime.CompilerServices;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Hosting;
using Strivora.Engine.Timing;

namespace Strivora.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a <see cref="Scenes.Node"/>. The engine calls its hooks; an exception in one is logged and
/// the frame goes on. Its delayed calls and routines run also while it is disabled, and end when it is destroyed.
/// </summary>
public abstract class Component : IPlaced
{
    private Node? node;
    private Life life;
    private bool enabled = true;

    private enum Life { New, Creating, Created, Dying, Destroyed }

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    public bool IsAttached => node is not null;

    public bool IsDestroyed => life == Life.Destroyed;

    /// <summary>Whether the component is enabled on an active node, and so gets its steps.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Components with a lower order get each step first; equal ones go in their order of creation.</summary>
    protected internal virtual int StepOrder => 0;

    internal long Serial { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>One bit for each step list that holds this component.</summary>
    internal int Listings { get; set; }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            Runtime.Current.Tree.DestroyLater(this);
    }

    /// <summary>Removes the component before this returns.</summary>
    public void DestroyNow()
    {
        Retire();
        node?.Remove(this);
    }

    /// <summary>Calls a method after some seconds of game time, never at once. The call bears the method's name.</summary>
    public void CallLater(Action method, float seconds, [CallerArgumentExpression(nameof(method))] string name = "") =>
        Runtime.Current.Scheduler.Add(this, name, method, seconds, interval: null);

    /// <summary>Calls a method after a delay and then at an interval, until it is cancelled.</summary>
    public void CallRepeatedly(
        Action method, float delay, float interval, [CallerArgumentExpression(nameof(method))] string name = "") =>
        Runtime.Current.Scheduler.Add(this, name, method, delay, interval);

    public bool IsCallPending(string name) => Runtime.Current.Scheduler.IsPending(this, name);

    /// <summary>Cancels the pending calls of a name or, with none, all of them.</summary>
    public void CancelCalls(string? name = null) => Runtime.Current.Scheduler.Cancel(this, name);

    /// <summary>Runs a routine's first step at once, and each further step when the wait that it yields is over.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Current.Scheduler.Start(this, steps);

    public void StopRoutines() => Runtime.Current.Scheduler.StopRoutines(this);

    public override string ToString() => $"{GetType().Name} on {node?.Path ?? "no node"}";

    /// <summary>Runs once, as soon as the node is active on the stage, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once before the first step, and never inside the call that made the component.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after every frame step, delayed call, routine and animator of the frame.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Runs when the node or one of its ancestors has moved to another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Runs when a child of the node was added, removed, reordered, activated or deactivated.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>Runs when the system suspends or resumes the game. A desktop never does.</summary>
    protected virtual void OnPauseChanged(bool isPaused) { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs once at the end, if the creation hook has run.</summary>
    protected virtual void OnDestroyed() { }

    internal void BindTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second node.");
        node = owner;
    }

    internal void CreateIfDue()
    {
        if (life != Life.New || !Node.IsActiveInTree)
            return;

        life = Life.Creating;
        Serial = Runtime.Current.Tree.NextSerial();
        Invoke(Hook.Create);
        if (life == Life.Creating)
            life = Life.Created;
    }

    internal void RefreshRunning()
    {
        var shouldRun = life == Life.Created && enabled && Node.IsActiveInTree;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Runtime.Current.Tree.Enlist(this);
        Invoke(shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    /// <summary>Ends the component's life; its node's list is the caller's to change.</summary>
    internal void Retire()
    {
        if (life >= Life.Dying)
            return;

        var wasCreated = life != Life.New;
        life = Life.Dying;
        RefreshRunning();
        if (wasCreated)
            Invoke(Hook.Destroyed);
        life = Life.Destroyed;
    }

    /// <summary>Calls a hook, if the component is between its creation and its end.</summary>
    internal void Notify(Hook hook)
    {
        if (life == Life.Created)
            Invoke(hook);
    }

    internal void Invoke(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Start: OnStart(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.FocusGained or Hook.FocusLost: OnFocusChanged(hook == Hook.FocusGained); break;
                case Hook.Paused or Hook.Resumed: OnPauseChanged(hook == Hook.Paused); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
