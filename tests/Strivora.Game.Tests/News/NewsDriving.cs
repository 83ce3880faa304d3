using Strivora.Engine.Scenes;
using Strivora.Game.News;

namespace Strivora.Game.Tests.News;

internal static class NewsDriving
{
    /// <summary>Pictures are decoded on other threads, which the manual clock does not hurry.</summary>
    public static void WaitForCovers(this GameDriver game)
    {
        var hasEnded = SpinWait.SpinUntil(
            () =>
            {
                game.Step();
                return !Stage.FindAll<NewsCover>().Exists(cover => cover.IsLoading);
            },
            TimeSpan.FromSeconds(30));
        Assert.True(hasEnded);
    }
}
