/*
 * Builds the root command and runs the game from it. Run settles the options, then readies a local
 * server (unless another is named), the icon and the window. Play wires the log, storage, web
 * client and device services into a runtime and gives it to the game loop. Everything is disposed
 * in reverse order of creation, so the runtime goes before the log it writes to, and the server
 * outlasts Play.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Strivora.Desktop;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Hosting;
using Strivora.Engine.Services;
using Strivora.Game;
using Strivora.Model.Content;
using Strivora.Server;
using Strivora.Toolkit.Data;

namespace Strivora.Commands;

/// <summary>Opens the game's window, with a server of its own unless another one is named.</summary>
internal static class PlayCommand
{
    private const string Title = "Strivora";

    private static readonly Option<string> Server = new("--server")
    {
        Description = "The web address of another server; none is started.",
        HelpName = "URL",
    };

    private static readonly Option<string> Language = new("--language")
    {
        Description = "English or Turkish, or a code such as tr-TR. [default: the system's]",
        HelpName = "NAME",
    };

    public static RootCommand Create()
    {
        var command = new RootCommand("Strivora: arcade soccer, three against three.")
        {
            SharedOptions.DataDir, SharedOptions.GameData, Server, Language,
        };
        command.SetAction(Run);
        return command;
    }

    private static void Run(ParseResult arguments)
    {
        // Both options are checked before anything is opened or started, so a wrong value throws
        // with nothing to clean up.
        var language = ChosenLanguage(arguments);
        var otherServer = ChosenServer(arguments);
        using var folder = DataFolder.Open(arguments.GetRequiredValue(SharedOptions.DataDir));
        var scramblerKey = ProgramSettings.Load(folder).ScramblerKey;

        // The server, the art and the window each take a moment, so they get ready side by side.
        var gameData = arguments.GetRequiredValue(SharedOptions.GameData);
        // Gives null when another server is named, and the using below accepts that.
        var starting = Task.Run(() => otherServer is null ? StartServer(gameData, folder, scramblerKey) : null);
        var icon = Task.Run(GameApp.WindowIcon);
        using var window = new Window(Title);
        window.SetIcon(icon.GetAwaiter().GetResult());
        // GetResult rethrows a failed start as its own exception, such as a LaunchException, not
        // wrapped in an AggregateException.
        using var server = starting.GetAwaiter().GetResult();

        // The server is null only when otherServer is set, so the right side is reached only with
        // a running server. Both sides of a local game share one key.
        var game = new GameOptions { WebHost = otherServer ?? server!.WebAddress, ScramblerKey = scramblerKey };
        Play(window, folder, game, language);
    }

    private static void Play(Window window, DataFolder folder, GameOptions game, string language)
    {
        // Created first and so disposed last: the storage and the runtime both write to it.
        using var log = new LogFile(folder.PathOf("game.log"), TimeProvider.System);
        using var storage = new StorageFile(
            folder.PathOf("storage.json"), warning => log.Write(new LogEntry(LogKind.Warning, warning)));
        using var web = new HttpWebClient(new SocketsHttpHandler { UseProxy = !game.WebHost.IsLoopback });
        var shell = new DesktopShell();

        // A stop signal from the terminal or the session closes the game as its window's close button does.
        using var interrupt = QuitOn(PosixSignal.SIGINT, shell);
        using var terminate = QuitOn(PosixSignal.SIGTERM, shell);
        var device = new DeviceServices { Language = language, Storage = storage.Store, Web = web, Shell = shell };

        using var runtime = new Runtime(GameApp.Configure(new RuntimeOptions { Device = device, LogSink = log.Write }, game));
        using var speaker = new Speaker(runtime.Mixer);
        Log.Info($"Drawing with the {(window.UsesGraphicsCard ? "graphics card" : "processor")}.");
        runtime.Start();

        // Once the first page shows, the rest of the art is read while the player looks at it.
        GameLoop.Run(window, runtime, shell, afterFirstFrame: () => _ = GameApp.PreloadArt());
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, DesktopShell shell) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Without this the signal's default action would end the process before the usings in
            // Play and Run could dispose anything. The handler runs on a thread other than the
            // game loop's.
            context.Cancel = true;
            shell.Quit();
        });

    private static MainServer StartServer(string gameData, DataFolder folder, string scramblerKey)
    {
        var server = new MainServer(new ServerOptions
        {
            Content = GameContent.Load(gameData, GameParts.Instance),
            NewsFolder = Path.Combine(gameData, "News"),
            ScramblerKey = scramblerKey,
            DataFolder = folder.Root,
        });
        server.RunInBackground();
        return server;
    }

    /// <summary>
    /// Null means that the option is absent, which makes Run start a server; an address that cannot
    /// be parsed throws instead.
    /// </summary>
    private static Uri? ChosenServer(ParseResult arguments) => arguments.GetValue(Server) is { } text
        ? WebAddress.Parse(text) ?? throw new LaunchException($"--server must be an http or https address, not \"{text}\".")
        : null;

    private static string ChosenLanguage(ParseResult arguments)
    {
        // The system's name is returned as it is, without the check against DeviceLanguage below.
        if (arguments.GetValue(Language) is not { } name)
            return SystemLanguage.Name;

        // Text for which no English name is found is compared as typed. Case is ignored and the
        // enum's own spelling returned, so "turkish" gives "Turkish".
        var english = SystemLanguage.EnglishNameOf(name) ?? name;
        return Enum.GetNames<DeviceLanguage>().FirstOrDefault(known => known.Equals(english, StringComparison.OrdinalIgnoreCase))
            ?? throw new LaunchException($"--language must be English or Turkish, by name or by a code such as tr-TR, not \"{name}\".");
    }
}
