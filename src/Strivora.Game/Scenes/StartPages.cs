using Strivora.Game.Session;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Scenes;

/// <summary>The title pages of the start, as each build of <see cref="StartScene"/> hands them over.</summary>
internal static class StartPages
{
    public static readonly PageHandle<TestLogin> Login = new();
    public static readonly PageHandle<Widget> Maintenance = new();
}
