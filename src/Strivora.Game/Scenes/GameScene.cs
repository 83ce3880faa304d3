namespace Strivora.Game.Scenes;

/// <summary>A scene: the number by which it is loaded and the name by which it is known while it is active.</summary>
internal sealed record GameScene(int Index, string Name)
{
    public static readonly GameScene Start = new(0, "Login");
    public static readonly GameScene Menu = new(1, "Menu");
    public static readonly GameScene Game = new(2, "Game");

    /// <summary>Every scene, in the order of their numbers.</summary>
    public static IReadOnlyList<GameScene> All { get; } = [Start, Menu, Game];

    public bool IsActive => Stage.SceneName == Name;
}
