using Strivora.Engine.Scenes;

namespace Strivora.Engine.Content;

/// <summary>
/// Everything that is packaged with the game, by key. A key never becomes a file path or a type name, so one that
/// comes from outside can at worst be absent.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<(Type Kind, string Key), Lazy<object>> assets = [];
    private readonly Dictionary<string, Func<Node>> objects = [];

    public IEnumerable<string> ObjectKeys => objects.Keys;

    /// <summary>Adds a shared asset, made on first use. Assets of different types may have the same key.</summary>
    public void Add<T>(string key, Func<T> make) where T : class => assets.Add((typeof(T), key), new Lazy<object>(make));

    /// <summary>Adds a packaged object: a function that builds a fresh tree each time.</summary>
    public void AddObject(string key, Func<Node> build) => objects.Add(key, build);

    public T? Find<T>(string key) where T : class => (T?)assets.GetValueOrDefault((typeof(T), key))?.Value;

    public IEnumerable<string> KeysOf<T>() => assets.Keys.Where(id => id.Kind == typeof(T)).Select(id => id.Key);

    public bool HasObject(string key) => objects.ContainsKey(key);

    /// <summary>Builds a packaged object, not yet on the stage.</summary>
    public Node Build(string key) => objects.TryGetValue(key, out var build)
        ? Node.Template(build)
        : throw new KeyNotFoundException($"No object is packaged as \"{key}\".");
}
