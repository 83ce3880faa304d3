using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Content;

/// <summary>The running game's packaged assets and objects.</summary>
public static class Resources
{
    public static ResourceRegistry Registry => Runtime.Current.Options.Resources;

    /// <summary>The asset under a key, or none: for keys that come from data or from the wire.</summary>
    public static T? Find<T>(string key) where T : class => Registry.Find<T>(key);

    /// <summary>The asset under a key that must exist.</summary>
    public static T Load<T>(string key) where T : class =>
        Find<T>(key) ?? throw new KeyNotFoundException($"No {typeof(T).Name} is packaged as \"{key}\".");

    public static bool HasObject(string key) => Registry.HasObject(key);

    /// <summary>Builds a packaged object and leaves it inert, to be read or adjusted before it joins the stage.</summary>
    public static Node Build(string key) => Registry.Build(key);

    /// <summary>Makes a live packaged object under a parent or as a root, optionally at a world position.</summary>
    public static Node Spawn(string key, Node? parent = null, Vector3? position = null)
    {
        var node = Build(key);
        if (position is { } world)
            node.LocalPosition = parent?.ToLocal(world) ?? world;
        node.SetParent(parent);
        return node;
    }
}
