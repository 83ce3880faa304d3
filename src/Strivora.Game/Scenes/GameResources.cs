using Strivora.Engine.Animation;
using Strivora.Game.Art;
using Strivora.Game.DailyLogin;
using Strivora.Game.Match;
using Strivora.Game.Session;
using Strivora.Game.Store;
using Strivora.Game.Tutorial;

namespace Strivora.Game.Scenes;

/// <summary>Everything that is packaged with the game. Each feature registers its own.</summary>
internal static class GameResources
{
    /// <summary>Shared by every run in the process, so that each asset is made once.</summary>
    public static ResourceRegistry Registry { get; } = Fill();

    /// <summary>Every packaged sprite, the pieces of moving figures included.</summary>
    public static IEnumerable<Sprite> Sprites =>
        Registry.KeysOf<Sprite>().Select(Registry.Find<Sprite>).OfType<Sprite>()
            .Concat(Registry.KeysOf<Skeleton>().Select(Registry.Find<Skeleton>).OfType<Skeleton>()
                .SelectMany(skeleton => skeleton.Sprites));

    private static ResourceRegistry Fill()
    {
        var resources = new ResourceRegistry();
        ArtResources.Register(resources);
        CommonDialogs.Register(resources);
        DailyLoginLayout.Register(resources);
        MatchResources.Register(resources);
        PackagedDatabases.Register(resources);
        StoreResources.Register(resources);
        TutorialLayout.Register(resources);
        return resources;
    }
}
