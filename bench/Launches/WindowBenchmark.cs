using System.Globalization;
using System.Numerics;
using Strivora.Testing;

namespace Strivora.Bench.Launches;

/// <summary>
/// The built game in a real window: how long a player waits to start, to log in, to change scene and to open each
/// page, and how much memory it holds. Input goes in through the X display, and the times come from the game's log.
/// </summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private const double LaunchGoal = 1500;
    private const double LoginGoal = 1000;
    private const double SceneGoal = 500;
    private const double FrameGoal = 50;
    private const double MemoryGoalMegabytes = 350;
    private const double RestBarShare = 0.05;
    private const double RestGoalShare = 0.02;
    private const double MatchGoalShare = 0.25;

    // Home's rest is measured once two stretches in a row cost about the same, after a few at least.
    private const int LeastRestStretches = 3;
    private const int MostRestStretches = 8;
    private const double Steady = 0.1;
    private const string ServerThread = "Main server";

    // One frame at 60 a second: a frame that works longer than this is late for the screen.
    private const double FrameBudget = 1000.0 / 60;

    private const string Opened = "Opened ";
    private const string HomePath = "pages/home";
    private const string SpinnerPath = "warnings/waiting";
    private const string LoginPage = Opened + "pages/login";
    private const string HomePage = Opened + HomePath;
    private const string AskedFor = "Asked for scene ";
    private const string SlowFrame = "Slow frame: ";
    private const string Shown = "Shown scene ";
    private const string FrameTimes = "Frame times: ";

    private const int MostPopups = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan FrameOfOpening = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan KickOff = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(11);

    private const string PlayButton = "Play";

    /// <summary>What a player can open from home, by the names of the buttons.</summary>
    private static readonly string[] Pages =
        ["shop", "Button - Characters", "league", "news", "history", "home/Settings", "home/Profile", "League Button"];

    public string Name => "window";

    public IEnumerable<Figure> Run()
    {
        if (WhyNot() is { } reason)
            return [new Figure("the built game in a window: skipped", reason)];

        // The times are the player's waits, so work elsewhere on the machine lengthens them.
        var load = File.ReadAllText("/proc/loadavg").Split(' ')[0];
        var context = new Figure("load on the machine beforehand", $"{load} of {Environment.ProcessorCount} cores");
        var targets = Targets();
        var folder = Directory.CreateTempSubdirectory("strivora-window-");
        try
        {
            ReturningPlayer.Prepare(folder.FullName);
            return [context, .. FirstVisit(folder.FullName, targets), .. Return(folder.FullName)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string? WhyNot() =>
        !OperatingSystem.IsLinux() ? "it drives an X display"
        : Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } ? "no DISPLAY"
        : !XTool.IsInstalled() ? "xdotool is not installed"
        : !File.Exists(ProgramPath) ? $"{ProgramPath} is not built"
        : null;

    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Strivora");

    /// <summary>The middle of each home button in a window of the first size, as a headless game lays it out.</summary>
    private static Dictionary<string, Vector2> Targets()
    {
        using var game = GameDriver.AtHome();
        var height = game.Host.Runtime.ScreenSize.Y;
        return Pages.Append(PlayButton).ToDictionary(button => button, button =>
        {
            var centre = game.Find(button).Rect.WorldBounds.Center;
            return new Vector2(centre.X, height - centre.Y);
        });
    }

    private static IEnumerable<Figure> FirstVisit(string folder, Dictionary<string, Vector2> targets)
    {
        using var game = new RunningGame(ProgramPath, folder);
        var log = game.Log;
        var login = log.WaitFor(LoginPage, Patience);
        yield return Time(
            "first launch on the data folder, to the login page", login.MillisecondsSince(game.Launched), LaunchGoal);

        var window = XTool.ForWindowOf(game.Id);
        Thread.Sleep(Settling);
        yield return Time("the login page to home", LogIn(log), LoginGoal);
        Thread.Sleep(Settling);

        // Home greets a returning player with its popups, such as the day's reward, at each return until taken;
        // the back key closes each. What opens in the frame that builds the scene is part of home.
        log.Read();
        List<(string Page, double Milliseconds)> openings = [];
        CloseGreetings(log, log.Lines.ToList().FindLastIndex(line => line.Text == Shown + "Menu") + 1, openings);
        foreach (var figure in IdleShares(game))
            yield return figure;

        foreach (var button in Pages)
        {
            var mark = log.Count;
            window.Click(targets[button]);
            Thread.Sleep(Settling);
            log.Read();
            if (log.Lines.Skip(mark).FirstOrDefault(IsPage) is { } opened)
                openings.Add((opened.Text[Opened.Length..], SlowestFrameAfter(log, opened)));
            else
                yield return new Figure($"  the {button} button opened nothing", "");

            mark = log.Count;
            XTool.Press("Escape");
            Thread.Sleep(Settling);
            CloseGreetings(log, mark, openings);
        }

        foreach (var (page, milliseconds) in openings)
            yield return Time($"  slowest frame as {page} first opens", milliseconds, FrameGoal);

        if (openings.Count > 0)
        {
            var slowest = openings.MaxBy(opening => opening.Milliseconds);
            yield return Time($"slowest frame as a page first opens ({slowest.Page})", slowest.Milliseconds, FrameGoal);
        }

        var play = log.Count;
        window.Click(targets[PlayButton]);
        log.WaitFor(Shown + "Game", Patience, play);
        Thread.Sleep(Settling);
        log.Read();
        foreach (var (scene, milliseconds) in SceneChanges(log))
            yield return Time($"change of scene to {scene}", milliseconds, SceneGoal);

        foreach (var figure in InMatch(game))
            yield return figure;

        var megabytes = game.PeakResidentBytes / (1024.0 * 1024);
        yield return new Figure(
            "most memory resident, after every page and into the match",
            $"{megabytes:0} MB",
            $"under {MemoryGoalMegabytes} MB",
            megabytes < MemoryGoalMegabytes);
    }

    private static IEnumerable<Figure> Return(string folder)
    {
        using var game = new RunningGame(ProgramPath, folder);
        var login = game.Log.WaitFor(LoginPage, Patience);
        yield return Time("a later launch to the login page", login.MillisecondsSince(game.Launched), LaunchGoal);

        XTool.ForWindowOf(game.Id);
        Thread.Sleep(Settling);
        yield return Time("  and from there to home", LogIn(game.Log), LoginGoal);
    }

    private static double LogIn(GameLog log)
    {
        var mark = log.Count;
        var pressed = DateTime.Now.TimeOfDay;
        XTool.Press("Return");
        return log.WaitFor(HomePage, Patience, mark).MillisecondsSince(pressed);
    }

    /// <summary>Closes the popups that opened after a line, and times each one's first opening.</summary>
    private static void CloseGreetings(GameLog log, int after, List<(string Page, double Milliseconds)> openings)
    {
        log.Read();
        for (var popups = 0; popups < MostPopups && log.Lines.Skip(after).FirstOrDefault(IsPage) is { } popup; popups++)
        {
            var page = popup.Text[Opened.Length..];
            if (openings.TrueForAll(opening => opening.Page != page))
                openings.Add((page, SlowestFrameAfter(log, popup)));

            after = log.Count;
            XTool.Press("Escape");
            Thread.Sleep(Settling);
            log.Read();
        }
    }

    /// <summary>
    /// The share of a core that the game takes while it shows home and nobody touches it, once that has settled, as
    /// the rest bench measures it, and how the game's thread, the server's and all others share it; beside it the
    /// first seconds, while the runtime still optimises code and the figure's poses are still being kept.
    /// </summary>
    private static IEnumerable<Figure> IdleShares(RunningGame game)
    {
        var first = ShareOfACore(game, Idle);
        var (last, share, stretches) = (first, ShareOfACore(game, Idle), 2);
        while (stretches < MostRestStretches && (stretches < LeastRestStretches || Math.Abs(share - last) > Steady * last))
            (last, share, stretches) = (share, ShareOfACore(game, Idle), stretches + 1);

        var before = game.ThreadTimes();
        var processor = game.ProcessorTime;
        Thread.Sleep(Idle);
        (processor, var after) = (game.ProcessorTime - processor, game.ThreadTimes());
        share = processor / Idle;
        yield return new Figure(
            "home at rest, share of a core",
            $"{share:P1}",
            $"<= {RestBarShare:P0}, goal {RestGoalShare:P0}",
            share <= RestBarShare);
        yield return new Figure("  after resting for", $"{(stretches + 1) * Idle.TotalSeconds:0} s");

        var main = after.Count > 0 && before.Count > 0 ? after[0].Time - before[0].Time : TimeSpan.Zero;
        var server = Spent(after, ServerThread) - Spent(before, ServerThread);
        yield return new Figure("  the game's thread", $"{main / Idle:P1}");
        yield return new Figure("  the server's thread", $"{server / Idle:P1}");
        yield return new Figure("  all other threads", $"{Math.Max(0, (processor - main - server) / Idle):P1}");
        yield return new Figure("  in the first seconds at home", $"{first:P1}");
    }

    /// <summary>
    /// The share of a core that a match takes in the window while the bots play and the player stands by, and how
    /// long its frames work, as the game logs them.
    /// </summary>
    private static IEnumerable<Figure> InMatch(RunningGame game)
    {
        Thread.Sleep(KickOff);
        var mark = game.Log.Count;
        var share = ShareOfACore(game, Playing);
        yield return new Figure(
            "a match in the window, share of a core", $"{share:P0}", $"goal {MatchGoalShare:P0}", share <= MatchGoalShare);

        game.Log.Read();
        if (game.Log.Lines.Skip(mark).LastOrDefault(IsFrameTimes) is not { } line)
        {
            yield return new Figure("  its frame times", "not logged");
            yield break;
        }

        // "Frame times: 300 frames in 5.0 s, median 1.20 ms, 99th percentile 3.40 ms, most 5.60 ms, 7.1% of the ..."
        var numbers = line.Text.Split(' ')
            .Select(word => double.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : double.NaN)
            .Where(double.IsFinite)
            .ToArray();
        var (median, late, most) = (numbers[^3], numbers[^2], numbers[^1]);
        yield return new Figure(
            "  its frame times: median, 99th percentile, most",
            $"{median:0.0} / {late:0.0} / {most:0.0} ms",
            $"99th within {FrameBudget:0.0} ms",
            late <= FrameBudget);
    }

    private static TimeSpan Spent(List<(string Name, TimeSpan Time)> threads, string name) =>
        TimeSpan.FromTicks(threads.Where(thread => thread.Name == name).Sum(thread => thread.Time.Ticks));

    private static double ShareOfACore(RunningGame game, TimeSpan span)
    {
        var before = game.ProcessorTime;
        Thread.Sleep(span);
        return (game.ProcessorTime - before) / span;
    }

    private static bool IsFrameTimes(LogLine line) => line.Text.StartsWith(FrameTimes, StringComparison.Ordinal);

    /// <summary>The slowest frame that ran while a page opened or soon after, or 0 when none was slow.</summary>
    private static double SlowestFrameAfter(GameLog log, LogLine opened)
    {
        var slowest = 0.0;
        foreach (var line in log.Lines.Where(line => line.Text.StartsWith(SlowFrame, StringComparison.Ordinal)))
        {
            var length = double.Parse(line.Text[SlowFrame.Length..].Split(' ')[0], CultureInfo.InvariantCulture);
            var end = line.MillisecondsSince(opened.At);
            if (end >= 0 && end - length <= FrameOfOpening.TotalMilliseconds)
                slowest = Math.Max(slowest, length);
        }

        return slowest;
    }

    /// <summary>Each scene shown, timed from when it was asked for.</summary>
    private static IEnumerable<(string Scene, double Milliseconds)> SceneChanges(GameLog log)
    {
        LogLine? asked = null;
        foreach (var line in log.Lines)
        {
            if (line.Text.StartsWith(AskedFor, StringComparison.Ordinal))
                asked = line;
            else if (line.Text.StartsWith(Shown, StringComparison.Ordinal) && asked is not null)
                yield return (line.Text[Shown.Length..], line.MillisecondsSince(asked.At));
        }
    }

    /// <summary>The page or dialog that a click opened: a top-level one, other than home and the spinner.</summary>
    private static bool IsPage(LogLine line) =>
        line.Text.StartsWith(Opened, StringComparison.Ordinal)
        && line.Text[Opened.Length..] is var path
        && path.Count(letter => letter == '/') == 1
        && path is not (HomePath or SpinnerPath);

    private static Figure Time(string what, double milliseconds, double goal) =>
        new(what, $"{milliseconds:0} ms", $"within {goal} ms", milliseconds <= goal);
}
