namespace Strivora.Toolkit.Lifetime;

/// <summary>Keeps its root node across scene loads, until a restart destroys all such nodes together.</summary>
public sealed class DontDestroy : Component
{
    private static readonly Global<List<Node>> Kept = new(() => []);

    public static List<Node> objects => Kept.Value;

    public static void Add(Node node)
    {
        objects.Add(node);
        node.SurvivesSceneLoads = true;
    }

    public static void DestroyAllObjects()
    {
        foreach (var node in objects)
            node.Destroy();
        objects.Clear();
    }

    protected override void OnCreate() => Add(Node);

    protected override void OnDestroyed() => objects.Remove(Node);
}
