/*
 * Builds the serve command and runs a server with no window until SIGINT or SIGTERM arrives.
 * Create ties the options to Run, which checks the notice and the public host, claims the data
 * folder, starts the server in the background and then blocks its own thread on a semaphore. The
 * signal handlers release that semaphore, so one signal ends the main wait and another cuts the
 * notice short. On the way out the using declarations unwind in reverse: server, folder, signal
 * handlers, semaphore.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using System.Runtime.InteropServices;
using Strivora.Game;
using Strivora.Model.Content;
using Strivora.Network;
using Strivora.Server;
using Strivora.Server.Logging;

namespace Strivora.Commands;

/// <summary>Runs the server on its own, for many players, until a stop signal.</summary>
internal static class ServeCommand
{
    private const int LongestNoticeSeconds = 24 * 60 * 60;

    private static readonly Option<IPAddress> Bind = new("--bind")
    {
        Description = "The address to listen on; 0.0.0.0 or :: for all.",
        HelpName = "ADDRESS",
        DefaultValueFactory = _ => IPAddress.Loopback,
        CustomParser = ParseAddress,
    };

    private static readonly Option<ushort> Port = new("--port")
    {
        Description = "The game's port; 0 for a free one.",
        HelpName = "PORT",
        DefaultValueFactory = _ => 7777,
    };

    private static readonly Option<ushort> HttpPort = new("--http-port")
    {
        Description = "The port of the downloads; 0 for a free one.",
        HelpName = "PORT",
        DefaultValueFactory = _ => 7780,
    };

    private static readonly Option<string> Protocol = new Option<string>("--protocol")
    {
        Description = "What carries the game's traffic.",
        DefaultValueFactory = _ => "udp",
    }.AcceptOnlyFromAmong("udp", "tcp");

    private static readonly Option<string> PublicHost = new("--public-host")
    {
        Description = "The address that clients are told, where it is not the bound one.",
        HelpName = "NAME",
    };

    private static readonly Option<int> Notice = new("--notice")
    {
        Description = "On a stop signal, announce maintenance for so long first.",
        HelpName = "SECONDS",
        DefaultValueFactory = _ => 0,
    };

    public static Command Create()
    {
        var command = new Command("serve", "Run the server on its own, for many players.")
        {
            Bind, Port, HttpPort, Protocol, PublicHost, Notice,
        };
        command.SetAction(Run);
        return command;
    }

    private static void Run(ParseResult arguments)
    {
        var notice = TimeSpan.FromSeconds(arguments.GetValue(Notice));
        // Both ends are allowed: 0 skips the announcement and 86400 is a full day, while -1 or
        // 86401 stops the launch before the folder is claimed.
        if (notice.TotalSeconds is < 0 or > LongestNoticeSeconds)
            throw new LaunchException($"--notice must be from 0 to {LongestNoticeSeconds} seconds.");

        var publicHost = arguments.GetValue(PublicHost);
        // An option left out gives null and passes. The check is of the form alone; no name is
        // looked up.
        if (publicHost is not null && Uri.CheckHostName(publicHost) == UriHostNameType.Unknown)
            throw new LaunchException($"--public-host must be a host name or an address, not \"{publicHost}\".");

        // Starts at zero, so a wait blocks until a handler releases it. Releases are counted, so a
        // signal that comes while the content is still loading is kept and ends the first wait at
        // once.
        using var stopSignals = new SemaphoreSlim(0);
        using var interrupt = Catch(PosixSignal.SIGINT, stopSignals);
        using var terminate = Catch(PosixSignal.SIGTERM, stopSignals);

        // Claimed before the server exists and released after it is disposed, so the folder's lock
        // covers the server's whole life. A folder held by another program ends the launch here.
        using var folder = DataFolder.Open(arguments.GetRequiredValue(SharedOptions.DataDir));
        var gameData = arguments.GetRequiredValue(SharedOptions.GameData);
        var protocol = arguments.GetRequiredValue(Protocol);
        using var server = new MainServer(new ServerOptions
        {
            Content = GameContent.Load(gameData, GameParts.Instance),
            NewsFolder = Path.Combine(gameData, "News"),
            ScramblerKey = ProgramSettings.Load(folder).ScramblerKey,
            DataFolder = folder.Root,
            BindAddress = arguments.GetRequiredValue(Bind),
            Port = arguments.GetValue(Port),
            HttpPort = arguments.GetValue(HttpPort),
            Protocol = Enum.Parse<NetworkProtocolType>(protocol, ignoreCase: true),
            PublicHost = publicHost,
            OnLog = PrintErrors,
        });
        server.RunInBackground();
        // The port is read back from the server, because with --port 0 the option does not hold
        // the one in use.
        Console.WriteLine($"Serving on {protocol} port {server.Port}. To play here: --server {server.WebAddress}");

        stopSignals.Wait();
        if (notice > TimeSpan.Zero)
        {
            server.AnnounceMaintenance(notice);
            Console.WriteLine($"Stopping in {notice.TotalSeconds} s; signal again to stop at once.");
            // Returns when the notice runs out or at the next signal, whichever is first; both
            // lead to the same shutdown.
            stopSignals.Wait(notice);
        }
    }

    private static PosixSignalRegistration Catch(PosixSignal signal, SemaphoreSlim stopSignals) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Without this the system's default handling would end the process before Run could
            // announce anything or dispose the server.
            context.Cancel = true;
            stopSignals.Release();
        });

    private static void PrintErrors(ServerLogLevel level, string line)
    {
        if (level != ServerLogLevel.Error)
            return;

        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Out of files, or nobody reads the console any more; the log file has the line.
        }
    }

    private static IPAddress? ParseAddress(ArgumentResult argument)
    {
        // The option takes one value, so there is exactly one token here; the default address does
        // not come from this text.
        var text = argument.Tokens.Single().Value;
        if (!IPAddress.TryParse(text, out var address))
            argument.AddError($"--bind must be an IP address, not \"{text}\".");
        return address;
    }
}
