using Strivora.Engine.Hosting;
using Strivora.Game.Art;
using Strivora.Game.Scenes;
using Strivora.Game.Session;

namespace Strivora.Game;

/// <summary>The game as a host sees it.</summary>
public static class GameApp
{
    private const int IconSize = 128;

    private const string MatchCode = "Strivora.Game.Match";

    private static readonly Lazy<Task> CodeWarmed = new(() => CodeWarming.Warm(typeof(GameApp).Assembly, MatchCode));

    /// <summary>The picture for the window's title bar, as a PNG.</summary>
    public static byte[] WindowIcon() => Drawings.Get("UI/WindowIcon").ToPng(IconSize, IconSize);

    /// <summary>
    /// Reads every drawing in the background, so that the first frame of a page need not. Sprites made on the way, such
    /// as a figure's head, are read along with their drawings.
    /// </summary>
    public static Task PreloadArt() =>
        Sprite.Preload(GameResources.Sprites, threads: Math.Max(1, Environment.ProcessorCount / 4));

    /// <summary>
    /// Compiles the match's code in the background, once, so that the first match's frames need not: each part that
    /// first shows, such as the goal banner or the board of MVP points, would otherwise stall its frame. It starts
    /// when the first match loads, since the menu's pages compile as they open and a warming beside them holds them up.
    /// </summary>
    public static Task PreloadCode() => CodeWarmed.Value;

    /// <summary>Adds the game's scenes and resources to what a host provides.</summary>
    public static RuntimeOptions Configure(RuntimeOptions host, GameOptions options)
    {
        var identity = new SocialIdentity();
        return host with
        {
            Resources = GameResources.Registry,
            Scenes =
            [
                new SceneDefinition(GameScene.Start.Name, () => StartScene.Build(options, identity)),
                new SceneDefinition(GameScene.Menu.Name, MenuScene.Build),
                new SceneDefinition(GameScene.Game.Name, () =>
                {
                    _ = PreloadCode();
                    return MatchScene.Build();
                }),
            ],
        };
    }
}
