using System.Runtime.CompilerServices;
using Strivora.Core.Timing;
using Strivora.Core.Tools;
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Engine.Services;
using Strivora.Engine.Timing;
using Strivora.Engine.Ui;
using Strivora.Game;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.DailyLogin;
using Strivora.Network;
using Strivora.Server;
using Strivora.Server.Accounts;
using Strivora.Server.Web;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Testing;

/// <summary>
/// Plays the whole game without a window: the real client against the real server over loopback, both on one manual
/// clock and on the test's thread. An error line that the test did not expect, from either side, fails the test.
/// </summary>
internal sealed partial class GameDriver : IDisposable
{
    /// <summary>What the login page comes filled with.</summary>
    public const string LoginId = "tester";

    /// <summary>The name under which the server knows the player.</summary>
    public const string DeviceId = "windows" + LoginId;

    private readonly GameSetup setup;
    private readonly HttpWebClient webClient;
    private readonly List<string> expectedErrors = [];

    private GameDriver(GameSetup setup)
    {
        this.setup = setup;
        Server = new TestServer(setup, Clock);
        Web = new TestWeb(() => Server.Running);
        webClient = new HttpWebClient(Web);
        if (!Storage.Has(TestLogin.LastIdKey))
            Storage.SetString(TestLogin.LastIdKey, LoginId);

        EditAccount(state =>
        {
            if (!setup.HasDailyReward)
                state.NextLoginRewardTime = DailyLoginCalendar.NextMidnight(Now);
            setup.Account?.Invoke(state);
        });
        Host = StartClient();
    }

    public ManualClock Clock { get; } = new();

    public HeadlessHost Host { get; private set; }

    public TestServer Server { get; }

    public TestWeb Web { get; }

    /// <summary>The links that the game opened, its notifications, and whether it quit.</summary>
    public RecordingShell Shell { get; } = new();

    public KeyValueStore Storage => setup.Storage;

    public DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>The client's copy of the account.</summary>
    public Account Account => MainUser.Instance.account;

    /// <summary>Starts the game and runs no frame yet.</summary>
    public static GameDriver Launch(GameSetup? setup = null) => new(setup ?? new GameSetup());

    /// <summary>Starts the game and logs in. With the tutorial to play, that is where it ends up instead.</summary>
    public static GameDriver AtHome(GameSetup? setup = null)
    {
        var game = Launch(setup);
        try
        {
            game.LogIn();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public static GameDriver AtHome(Action<AccountState> account) => AtHome(new GameSetup { Account = account });

    /// <summary>Waits for the login page, logs in, and waits until the first scene after it has come to rest.</summary>
    public void LogIn()
    {
        WaitFor(StartPages.Login);
        Press(Key.Enter);
        RunUntil(() => Stage.SceneName != GameScene.Start.Name, what: "the first scene after the login");
        Settle();
    }

    /// <summary>Kills the client and starts it again, with the same storage and the same server.</summary>
    public void Relaunch()
    {
        Host.Dispose();
        Host = StartClient();
    }

    /// <summary>Kills the client, starts it again and logs in.</summary>
    public void LogInAgain()
    {
        Relaunch();
        LogIn();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs so many seconds of frames.</summary>
    public void Run(double seconds) => Host.Run(seconds);

    /// <summary>Runs frames until a condition holds, and says what the screen shows when it never does.</summary>
    public void RunUntil(
        Func<bool> condition, double seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Runs until no request is waited for, no scene is loading, and no page is opening or closing.</summary>
    public void Settle()
    {
        // Long enough for a message without a spinner to be answered.
        const int roundTripFrames = 8;
        Step(roundTripFrames);
        RunUntil(IsAtRest, what: "the game to come to rest");
    }

    /// <summary>
    /// Moves the date on, for the device and the server alike, as if the game had stood open that long. Then runs the
    /// second and a bit that the pages' countdowns need to notice.
    /// </summary>
    public void SkipTime(TimeSpan time)
    {
        MoveDate(time);
        Run(1.2);
    }

    /// <summary>Moves the date on, for the device and the server alike, without running a frame.</summary>
    public void MoveDate(TimeSpan time)
    {
        Clock.SkipDate(time);
        if (MainUser.SignedIn is { } user)
            user.ServerTime.Set(user.Now + time);
    }

    /// <summary>Lets error lines that contain a text pass from now on.</summary>
    public void ExpectError(string text)
    {
        expectedErrors.Add(text);
        Host.ExpectError(text);
    }

    /// <summary>Whether the log since the last launch, analytics events included, holds a text.</summary>
    public bool HasLogged(string text) =>
        Host.LogLines.Any(line => line.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        webClient.Dispose();
        Server.Dispose();
    }

    private static bool IsAtRest() =>
        !WaitingNormal.Instance.IsOpen && !SceneLoadingPage.m.IsOpen
        && !AllWidgets().Any(widget => widget is not LineInfo && widget.Node.IsShown()
            && widget.State is WidgetState.BeginOpen or WidgetState.BeginClose);

    private bool TryRunUntil(Func<bool> condition, double seconds)
    {
        for (var frames = seconds / HeadlessHost.FrameTime.TotalSeconds; !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }

        return true;
    }

    private HeadlessHost StartClient()
    {
        var device = new DeviceServices
        {
            Language = setup.Language,
            Storage = Storage,
            Web = webClient,
            Shell = Shell,
        };
        var runtime = new RuntimeOptions
        {
            Clock = Clock,
            ScreenSize = setup.ScreenSize,
            Device = setup.Device?.Invoke(device) ?? device,
        };
        var options = new GameOptions { WebHost = new Uri("http://127.0.0.1"), ScramblerKey = TestServer.ScramblerKey };

        var host = new HeadlessHost(GameApp.Configure(runtime, setup.Options?.Invoke(options) ?? options), setup.Seed);
        expectedErrors.ForEach(host.ExpectError);
        host.BeforeFrame += Server.Update;
        return host;
    }
}
