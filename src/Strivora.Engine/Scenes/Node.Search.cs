using System.Runtime.CompilerServices;

namespace Strivora.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>The node's first component of a class or interface, or none.</summary>
    public T? Find<T>() where T : class
    {
        var kept = KeptKinds.Of<T>.Index;
        if (kept >= 0)
            return keptKinds?[kept] is { } found ? Unsafe.As<T>(found) : null;

        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Keeps a component at hand where it is the node's first of a kept kind.</summary>
    private void KeepKinds(Component component)
    {
        for (var kind = 0; kind < KeptKinds.All.Length; kind++)
        {
            if (keptKinds?[kind] is null && KeptKinds.All[kind].IsInstanceOfType(component))
                (keptKinds ??= new Component?[KeptKinds.All.Length])[kind] = component;
        }
    }

    /// <summary>Hands a removed component's kinds to the next component of each, if any.</summary>
    private void ForgetKinds(Component component)
    {
        if (keptKinds is null)
            return;

        for (var kind = 0; kind < keptKinds.Length; kind++)
        {
            if (keptKinds[kind] != component)
                continue;

            keptKinds[kind] = components.Find(KeptKinds.All[kind].IsInstanceOfType);
        }
    }

    /// <summary>The node's first component of a class or interface, which it must have.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAttach<T>() where T : Component, new() => Find<T>() ?? Attach(new T());

    /// <summary>Searches this node and then its ancestors, nearest first.</summary>
    public T? FindInParents<T>(bool includeInactive = true) where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if ((includeInactive || node.IsActiveInTree) && node.Find<T>() is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Searches this node and then its descendants, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.active) && child.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>All matching components of this node and its descendants, depth first.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Follows child names joined by slashes, taking the first child of each name.</summary>
    public Node? FindChild(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        Stack<Node> pending = new([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.active)
                child.Collect(found, includeInactive);
        }
    }
}
