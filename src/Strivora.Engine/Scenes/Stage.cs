using Strivora.Engine.Hosting;

namespace Strivora.Engine.Scenes;

/// <summary>Everything that is live: the current scene's root nodes and those that survived earlier scenes.</summary>
public static class Stage
{
    /// <summary>Raised with the new scene's name once its nodes are created, before its load counts as done.</summary>
    public static event Action<string>? SceneChanged
    {
        add => Runtime.Current.Scenes.Changed += value;
        remove => Runtime.Current.Scenes.Changed -= value;
    }

    public static IReadOnlyList<Node> Roots => Runtime.Current.Tree.Roots;

    public static int SceneIndex => Runtime.Current.Scenes.Index;

    public static string SceneName => Runtime.Current.Scenes.Name;

    /// <summary>Makes a node a root of the current scene, and returns it.</summary>
    public static Node Add(Node node)
    {
        node.SetParent(null);
        return node;
    }

    /// <summary>Replaces the current scene during the next frames.</summary>
    public static SceneLoad LoadScene(int index) => Runtime.Current.Scenes.Request(index);

    /// <summary>
    /// Begins again as the next frame starts: destroys every node, survivors too, resets the static state, and loads
    /// the first scene. No step runs in between, so nothing meets a game that is half gone.
    /// </summary>
    public static void Restart() => Runtime.Current.IsRestartDue = true;

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Roots)
        {
            if (includeInactive || root.Active)
                root.Collect(found, includeInactive);
        }

        return found;
    }

    /// <summary>The active nodes that bear a tag.</summary>
    public static IEnumerable<Node> FindByTag(string tag) =>
        Roots.SelectMany(root => root.SelfAndDescendants()).Where(node => node.IsActiveInTree && node.Tag == tag);
}
