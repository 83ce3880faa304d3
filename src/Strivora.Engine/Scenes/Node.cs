using Strivora.Engine.Hosting;

namespace Strivora.Engine.Scenes;

/// <summary>
/// A named object in the scene tree, with ordered children and components. A new node is inert: its components'
/// hooks begin when it joins the <see cref="Stage"/>, so a whole tree can be built and wired first.
/// </summary>
public sealed partial class Node(string name) : IPlaced
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    // The first component of each of the kinds that every frame looks for; none until one comes.
    private Component?[]? keptKinds;
    private Func<Node>? recipe;
    private bool active = true;

    public string Name { get; set; } = name;

    /// <summary>A free label to find or recognise the node by.</summary>
    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    public Items<Node> Children => new(children);

    public Items<Component> Components => new(components);

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the node is on the stage and it and all its ancestors are active.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>Keeps a root node on the stage when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The node's own switch; see <see cref="IsActiveInTree"/> for its effect.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;

            active = value;
            Parent?.NotifyChildrenChanged();
            RefreshActivity();
        }
    }

    /// <summary>The place among the siblings, which is also the drawing order. It is clamped when set.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The names from the root down to this node, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    Node IPlaced.Node => this;

    /// <summary>The list of the stage's roots, while this node is one of them.</summary>
    private List<Node>? StageRoots { get; set; }

    private List<Node>? Siblings => Parent?.children ?? StageRoots;

    /// <summary>Lets a component stand wherever its node is meant, such as among the children of a row.</summary>
    public static implicit operator Node(Component component) => component.Node;

    /// <summary>Builds a node that remembers how it was made, so that <see cref="Copy"/> can make another.</summary>
    public static Node Template(Func<Node> build)
    {
        var node = build();
        node.recipe = build;
        return node;
    }

    /// <summary>Makes a fresh copy of a <see cref="Template"/> as the last child of a parent, or as a root.</summary>
    public Node Copy(Node? parent = null)
    {
        var copy = Template(recipe ?? throw new InvalidOperationException($"{Path} is not a template."));
        return parent is null ? Stage.Add(copy) : parent.AddChild(copy);
    }

    /// <summary>Adds a component and returns it. On an active node its creation hook runs before this returns.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.BindTo(this);
        components.Add(component);
        KeepKinds(component);
        component.CreateIfDue();
        component.RefreshRunning();
        return component;
    }

    /// <summary>Adds components and returns the node, for building a tree in one expression.</summary>
    public Node With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Attach(component);
        return this;
    }

    /// <summary>Adds children and returns the node, for building a tree in one expression.</summary>
    public Node Add(params IEnumerable<Node> added)
    {
        foreach (var child in added)
            child.SetParent(this);
        return this;
    }

    /// <summary>Adds one child and returns the child.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Makes this the last child of another node or, with none, a root of the stage.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var position = keepWorldPosition ? Position : default;
        Detach();
        Parent = parent;
        StageRoots = parent is null ? Runtime.Current.Tree.Roots : null;
        Siblings!.Add(this);
        if (keepWorldPosition)
            Position = position;

        parent?.NotifyChildrenChanged();
        if (IsActiveInTree || hasBeenActive)
        {
            foreach (var component in FindAllInChildren<Component>(includeInactive: true))
                component.Notify(Hook.ParentChanged);
        }

        RefreshActivity();
    }

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given node or one of its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Path;

    internal void Remove(Component component)
    {
        components.Remove(component);
        ForgetKinds(component);
    }

    private void Detach()
    {
        Siblings?.Remove(this);
        Parent?.NotifyChildrenChanged();
        Parent = null;
        StageRoots = null;
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Notify(Hook.ChildrenChanged);
    }
}
