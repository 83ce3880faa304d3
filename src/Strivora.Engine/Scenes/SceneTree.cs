/*
 * Keeps the root nodes and drives the starts, steps and deferred destruction of components. A
 * component given to Enlist first waits in a queue, until RunStarts marks it started and enlists
 * it again, now in the three step lists. Each step run begins with RunStarts, so a component
 * enlisted during the physics steps can start before the frame steps. Requests to destroy wait in
 * two queues until RunDestroys empties them.
 */
namespace Strivora.Engine.Scenes;

/// <summary>The live nodes of one runtime, and the lists through which their components get their steps.</summary>
internal sealed class SceneTree
{
    private readonly StepList physicsSteps = new(Hook.PhysicsStep, "OnPhysicsStep");
    private readonly StepList frameSteps = new(Hook.Frame, "OnFrame");
    private readonly StepList lateSteps = new(Hook.LateFrame, "OnLateFrame");
    private readonly Queue<Component> unstarted = new();
    private readonly Queue<Component> doomedComponents = new();
    private readonly Queue<Node> doomedNodes = new();
    private long serial;

    public List<Node> Roots { get; } = [];

    public long NextSerial() => ++serial;

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            unstarted.Enqueue(component);
            return;
        }

        physicsSteps.Enlist(component);
        frameSteps.Enlist(component);
        lateSteps.Enlist(component);
    }

    public void RunStarts()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // One that stopped running while it waited is dropped and starts only if enlisted
            // again; one queued twice starts once.
            if (!component.IsRunning || component.HasStarted)
                continue;

            // Set before Enlist, which would otherwise put the component back in this queue.
            component.HasStarted = true;
            Enlist(component);
            component.Invoke(Hook.Start);
        }
    }

    public void RunPhysicsSteps() => Run(physicsSteps);

    public void RunFrameSteps() => Run(frameSteps);

    public void RunLateSteps() => Run(lateSteps);

    public static void Broadcast(Hook hook)
    {
        foreach (var component in Stage.FindAll<Component>())
            component.Notify(hook);
    }

    public void DestroyLater(Node node) => doomedNodes.Enqueue(node);

    public void DestroyLater(Component component) => doomedComponents.Enqueue(component);

    public void RunDestroys()
    {
        // Destroying can run hooks that request more destruction, so rounds repeat until both
        // queues are empty together.
        while (doomedComponents.Count + doomedNodes.Count > 0)
        {
            while (doomedComponents.TryDequeue(out var component))
                component.DestroyNow();
            while (doomedNodes.TryDequeue(out var node))
                node.DestroyNow();
        }
    }

    public void DestroyRoots(bool survivorsToo)
    {
        // Walks a copy, because DestroyNow removes the root from Roots.
        foreach (var root in Roots.ToArray())
        {
            if (survivorsToo || !root.SurvivesSceneLoads)
                root.DestroyNow();
        }

        RunDestroys();
    }

    private void Run(StepList steps)
    {
        RunStarts();
        steps.Run();
    }
}
