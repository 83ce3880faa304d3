using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Scenes;

/// <summary>The title pages of the start, by the paths that <see cref="StartScene"/> gives them.</summary>
internal static class StartPages
{
    public static readonly PageHandle<Widget> Login = new("pages/login");
    public static readonly PageHandle<Widget> Maintenance = new("pages/maintenance");

    /// <summary>Every page above, for the test that finds each in the scene.</summary>
    public static IReadOnlyList<IPageHandle> All { get; } = [Login, Maintenance];
}
