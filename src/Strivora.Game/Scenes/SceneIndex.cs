namespace Strivora.Game.Scenes;

/// <summary>The numbers by which the scenes are loaded.</summary>
internal static class SceneIndex
{
    public const int Start = 0;
    public const int Menu = 1;
    public const int Game = 2;
}
