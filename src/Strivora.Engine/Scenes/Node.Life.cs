using Strivora.Engine.Hosting;

namespace Strivora.Engine.Scenes;

public sealed partial class Node
{
    // The lists of components that a change of activity reaches, lent one to each change under way: the hooks that
    // it calls may change the activity of other nodes before it is done.
    [ThreadStatic]
    private static Stack<List<Component>>? spareAffected;

    private bool hasBeenActive;
    private bool isDying;

    /// <summary>Destroys the node with its subtree at the end of the frame. Asking again does no harm.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            Runtime.Current.Tree.DestroyLater(this);
    }

    /// <summary>Destroys the node after some seconds of game time.</summary>
    public void DestroyAfter(float seconds) => Attach(new Lifetime { seconds = seconds });

    /// <summary>Destroys the node with its subtree before this returns.</summary>
    public void DestroyNow()
    {
        if (isDying)
            return;

        isDying = true;
        RefreshActivity();
        foreach (var component in FindAllInChildren<Component>(includeInactive: true))
            component.Retire();
        MarkDestroyed();
        Detach();
    }

    /// <summary>Destroys every child before this returns: the first step of rebuilding a list.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    private void MarkDestroyed()
    {
        isDying = true;
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private bool ShouldBeActive => active && !isDying && (Parent?.IsActiveInTree ?? StageRoots is not null);

    private void RefreshActivity()
    {
        if (IsActiveInTree != ShouldBeActive)
            RefreshActivity(this, null);
    }

    /// <summary>Puts several trees on the stage together, so that all exist before the first hook runs.</summary>
    internal static void Enter(IReadOnlyList<Node> roots, List<Node> stageRoots)
    {
        foreach (var root in roots)
        {
            root.StageRoots = stageRoots;
            stageRoots.Add(root);
        }

        RefreshActivity(null, roots);
    }

    // The flags are settled for the whole subtree before any hook runs, because hooks look around and change the tree.
    private static void RefreshActivity(Node? node, IReadOnlyList<Node>? nodes)
    {
        var spare = spareAffected ??= new();
        var affected = spare.Count > 0 ? spare.Pop() : [];
        try
        {
            node?.SpreadActivity(affected);
            for (var i = 0; i < (nodes?.Count ?? 0); i++)
                nodes![i].SpreadActivity(affected);
            foreach (var component in affected)
                component.CreateIfDue();
            foreach (var component in affected)
                component.RefreshRunning();
        }
        finally
        {
            affected.Clear();
            spare.Push(affected);
        }
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInTree == ShouldBeActive)
            return;

        IsActiveInTree = !IsActiveInTree;
        hasBeenActive = true;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }

    private sealed class Lifetime : Component
    {
        public float seconds;

        protected override void OnCreate() => CallLater(Node.Destroy, seconds);
    }
}
