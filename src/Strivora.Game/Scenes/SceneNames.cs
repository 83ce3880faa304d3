namespace Strivora.Game.Scenes;

/// <summary>The names by which the active scene is recognised.</summary>
internal static class SceneNames
{
    public const string Start = "Login";
    public const string Menu = "Menu";
    public const string Game = "Game";

    public static bool IsMenuActive => Stage.SceneName == Menu;

    public static bool IsGameActive => Stage.SceneName == Game;
}
