namespace Strivora.Engine.Scenes;

/// <summary>A scene: its name and the function that builds its root nodes.</summary>
public sealed record SceneDefinition(string Name, Func<IReadOnlyList<Node>> Build);
