/*
 * Builds the nodes of the start-up and connects the steps that run across them. DBManager loads
 * the databases, and its OnLoadAllDB then makes the connection contact the server. Kept wraps a
 * component in a node that survives a change of scene.
 */
using Strivora.Game.Adverts;
using Strivora.Game.Session;
using Strivora.Game.Social.SignIn;
using Strivora.Game.Sounds;
using Strivora.Game.Tutorial;
using Strivora.Toolkit.Lifetime;

namespace Strivora.Game.Scenes;

/// <summary>The scene of the start-up. All but its pages stays for the other scenes, until a restart.</summary>
internal static class StartScene
{
    public static IReadOnlyList<Node> Build(GameOptions options, SocialIdentity identity)
    {
        PackagedDatabases.BindTexts();

        // Built early because the connection holds the same tutorial that is listed as a node
        // below.
        var tutorial = TutorialLayout.Build();
        var connection = new MainClientManager(options, identity) { tutorialController = tutorial };
        var databases = DBManager.Build(options);
        // Subscribed before the nodes are handed over, because the event is raised only once and a
        // late listener would miss it.
        databases.OnLoadAllDB += connection.ConnectToServer;

        return
        [
            Kept(new ErrorHandle(options.WebHost)),
            GameSounds.BuildManager(),
            Kept(StateColors.Create()),
            TitleLayout.LoadingPage(),
            TitleLayout.Pages(
                StartPages.Login.Take(TitleLayout.LoginPage()),
                StartPages.Maintenance.Take(TitleLayout.MaintenancePage())),
            CommonDialogs.Warnings().With(new DontDestroy()),
            AdvertLayout.Build(),
            DebugConsoleLayout.Build(),
            databases,
            Kept(connection),
            Kept(new PauseSystem()),
            Kept(new FacebookController()),
            Kept(new NotificationController()),
            Kept(new SocialIdController(identity)),
            tutorial,
        ];
    }

    /// <summary>
    /// Names the node after the component's type, so a PauseSystem gets a node called
    /// "PauseSystem".
    /// </summary>
    private static Node Kept(Component component) =>
        new Node(component.GetType().Name).With(new DontDestroy(), component);
}
