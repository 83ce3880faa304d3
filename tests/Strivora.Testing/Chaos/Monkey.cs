using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Game.Match.Flow;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Lobbies;
using Strivora.Network;
using Strivora.Toolkit.Widgets;

namespace Strivora.Testing.Chaos;

/// <summary>
/// Plays the game at random, the same way for the same seed: clicks, drags, the wheel, keys, typing, jumps of the clock
/// and killed games, through the menus and the matches. It throws as soon as the game is broken; see <see cref="Watch"/>.
/// </summary>
internal sealed class Monkey
{
    private const int TrailLength = 40;
    private const string Letters = "abcdefghijklmnopqrstuvwxyz0123456789 _-.!?ğüşıöçĞÜŞİÖÇ€";

    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.J, Key.K, Key.L, Key.Space,
        Key.Enter, Key.Escape, Key.Tab, Key.Backspace, Key.Delete, Key.Home, Key.End, Key.Q, Key.E,
    ];

    // A small window, the usual one, a tall one and a wide one.
    private static readonly (int Width, int Height)[] Sizes = [(800, 600), (1280, 720), (1024, 768), (2560, 1080)];

    private static readonly Key[] Moves = [Key.W, Key.A, Key.S, Key.D];

    private readonly GameDriver game;
    private readonly Random chance;
    private readonly Watch watch;
    private readonly Queue<string> trail = new();
    private int quitsSeen;
    private GameController? lastMatch;

    public Monkey(GameDriver game, int seed)
    {
        this.game = game;
        Seed = seed;
        chance = new Random(seed);
        watch = new Watch(game);
    }

    public int Seed { get; }

    /// <summary>
    /// The world that a monkey plays in: short matches, and by the seed an account that is poor, middling or rich, so
    /// that every price is met in some runs and refused in others; English or Turkish; every fourth a new player
    /// with the tutorial to play; and every fifth on a poor network.
    /// </summary>
    public static GameSetup Setup(int seed)
    {
        const int matchSeconds = 30;
        var wealth = (seed % 3) switch { 0 => 0, 1 => 300, _ => 100_000 };
        return new GameSetup
        {
            Seed = seed,
            Language = seed % 2 == 0 ? "Turkish" : "English",
            HasTutorial = seed % 4 == 0,
            Options = seed % 5 == 0 ? options => options with { Simulation = PoorNetwork() } : null,
            Account = state => (state.Account.gold, state.Account.diamond) = (wealth, wealth / 10),
            Tables = tables => tables.Set("GameModes", "matchTime", matchSeconds).Set("GameModes", "extraTime", 5),
        };
    }

    // Every fifth plays on a network that loses a tenth of what it carries and delays the rest.
    private static SimilationConfig PoorNetwork() =>
        new() { Enable = true, PacketLoss = 10, MinPing = 100, MaxPing = 300 };

    /// <summary>The actions done so far.</summary>
    public int Actions { get; private set; }

    public int MatchesStarted { get; private set; }

    public int Relaunches { get; private set; }

    /// <summary>The path of every widget that was seen open.</summary>
    public HashSet<string> PagesSeen { get; } = [];

    /// <summary>Does so many random actions, and checks the game after each.</summary>
    public void Play(int actions)
    {
        for (var i = 0; i < actions; i++)
        {
            Guarded(() =>
            {
                Act();
                watch.Check();
            });
            Actions++;
            Notice();
        }
    }

    /// <summary>Lets the game come to rest and fails unless a fresh login then agrees with what the client shows.</summary>
    public void EndAndCompare() => Guarded(() =>
    {
        Remember("end: let the game come to rest");
        // Enough for a whole match and the pages after it.
        const int mostSteps = 1000;
        for (var step = 0; !IsHomeWithNothingDue(); step++)
        {
            if (step == mostSteps)
                throw new DriverException($"The home page was not reached in {mostSteps} steps.");
            GetHome();
        }

        game.Settle();
        var shown = Counters();
        game.AssertFreshLoginAgrees();
        if (Counters() != shown)
            throw new DriverException($"The home page showed {shown}, but after a fresh login {Counters()}.");
        watch.Check();
    });

    // The gold and the diamonds, as the home page shows them once its counters have caught up.
    private string Counters()
    {
        const double countingSeconds = 1.2;
        game.Run(countingSeconds);
        return string.Join(' ', game.TextsOf("treasures"));
    }

    private void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception fault) when (fault is not MonkeyFailure)
        {
            TrySaveScreen();
            throw new MonkeyFailure(
                $"The monkey of seed {Seed} broke the game at its action {Actions}.\n"
                + $"Its last actions: {string.Join(" > ", trail)}\n{fault.Message}",
                fault);
        }
    }

    private void TrySaveScreen()
    {
        try
        {
            game.Screenshot($"monkey-{Seed}-broken", allowCutTexts: true);
        }
        catch (Exception)
        {
            // A screen that cannot be drawn is part of what broke; the failure says the rest.
        }
    }

    private void Act()
    {
        if (game.Shell.Quits > quitsSeen)
        {
            quitsSeen = game.Shell.Quits;
            Relaunch("the game quit");
            return;
        }

        Action action = chance.Next(100) switch
        {
            < 42 => ClickInReach,
            < 48 => ClickAnywhere,
            < 53 => DragSomewhere,
            < 56 => WheelSomewhere,
            < 58 => TypeSomething,
            < 72 => () => Press(Keys[chance.Next(Keys.Length)]),
            < 80 => HoldMoves,
            < 92 => () => Wait(seconds: 0.1 + (chance.NextDouble() * 3)),
            < 96 => () => Wait(seconds: 5 + (chance.NextDouble() * 25)),
            < 98 => SkipDate,
            < 99 => Resize,
            _ => () => Relaunch("killed"),
        };
        action();
    }

    private void ClickInReach()
    {
        if (game.InReach is not [_, ..] nodes)
        {
            Wait(0.5);
            return;
        }

        var node = nodes[chance.Next(nodes.Count)];
        Remember($"click {node.Path}");
        game.Host.Click(node.Rect.WorldBounds.Center);
    }

    private void ClickAnywhere()
    {
        var point = RandomPoint();
        Remember($"click at {point.X:0},{point.Y:0}");
        game.Host.Click(point);
    }

    private void DragSomewhere()
    {
        var from = game.InReach is [_, ..] nodes && chance.Next(2) == 0
            ? nodes[chance.Next(nodes.Count)].Rect.WorldBounds.Center
            : RandomPoint();
        var to = RandomPoint();
        Remember($"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}");
        game.Host.Drag(from, to, frames: chance.Next(1, 30));
    }

    private void WheelSomewhere()
    {
        var point = RandomPoint();
        var notches = chance.Next(-6, 7);
        Remember($"wheel {notches} at {point.X:0},{point.Y:0}");
        game.Host.Send(InputEvent.PointerMoved(point), InputEvent.Wheel(point, new Vector2(0, notches)));
    }

    private void TypeSomething()
    {
        var field = game.InReach.FirstOrDefault(node => node.Find<TextField>() is not null);
        if (field is null)
        {
            Press(Keys[chance.Next(Keys.Length)]);
            return;
        }

        var letters = Enumerable.Range(0, chance.Next(0, 40)).Select(_ => Letters[chance.Next(Letters.Length)]);
        var text = new string([.. letters]);
        Remember($"type \"{text}\" into {field.Path}");
        game.Host.Click(field.Rect.WorldBounds.Center);
        if (text.Length > 0)
            game.Host.Type(text);
    }

    private void Press(Key key)
    {
        Remember($"press {key}");
        game.Press(key);
    }

    // In a match, the keys are held down while the player runs.
    private void HoldMoves()
    {
        Key[] keys = [Moves[chance.Next(Moves.Length)], .. chance.Next(3) == 0 ? [Key.J] : Array.Empty<Key>()];
        var seconds = 0.1 + (chance.NextDouble() * 1.5);
        Remember($"hold {string.Join('+', keys)} for {seconds:0.0} s");
        Array.ForEach(keys, game.Hold);
        game.Run(seconds);
        Array.ForEach(keys, game.Release);
    }

    private void Wait(double seconds)
    {
        Remember($"wait {seconds:0.0} s");
        game.Run(seconds);
    }

    private void SkipDate()
    {
        // From a minute to two days: timers run out, chests open, energy fills up and a new day begins.
        var minutes = Math.Pow(2, chance.NextDouble() * 11.5);
        Remember($"skip {minutes:0} min");
        game.SkipTime(TimeSpan.FromMinutes(minutes));
    }

    private void Resize()
    {
        var (width, height) = Sizes[chance.Next(Sizes.Length)];
        Remember($"resize to {width} x {height}");
        game.Resize(width, height);
    }

    private void Relaunch(string why)
    {
        Remember($"relaunch ({why})");
        game.Relaunch();
        Relaunches++;
        watch.Restarted();
    }

    // A player who wants to get home presses the way back, or takes a button that there is.
    private void GetHome()
    {
        if (game.IsOpen(StartPages.Login))
        {
            Remember("log in");
            game.Press(Key.Enter);
            game.Settle();
        }
        else if (GameController.instance is { IsPlayMatch: true })
        {
            HoldMoves();
        }
        else if (IsSearching && game.CanClick("Cancel"))
        {
            Remember("click Cancel");
            game.Click("Cancel");
        }
        else if (game.IsOpen(MenuPages.Home) && chance.Next(2) == 0)
        {
            // The rewards of the last match fly to their chests after a while.
            Wait(1);
        }
        else
        {
            switch (chance.Next(3))
            {
                case 0:
                    Press(Key.Escape);
                    break;
                case 1:
                    Press(Key.Enter);
                    break;
                default:
                    ClickInReach();
                    break;
            }

            game.Run(0.5);
        }

        watch.Check();
        Actions++;
    }

    // A search that is still on would start a match, which a fresh login then resumes.
    private static bool IsSearching => MainUser.SignedIn?.lobbyManager.lobbyInfo.state == LobbyState.finding;

    private bool IsHomeWithNothingDue() =>
        game.IsOpen(MenuPages.Home) && GameController.instance is null && !IsSearching
        && MainUser.SignedIn?.lobbyManager.HasMatchFinishRewards == false;

    private Vector2 RandomPoint() =>
        new(chance.NextSingle() * Screen.Size.X, chance.NextSingle() * Screen.Size.Y);

    private void Remember(string action)
    {
        trail.Enqueue(action);
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    private void Notice()
    {
        if (GameController.instance is { } match && match != lastMatch)
        {
            lastMatch = match;
            MatchesStarted++;
        }

        foreach (var widget in Widget.GetWidgets(static widget => widget.IsOpen, allSubWidgets: true))
            PagesSeen.Add(widget.Path);
    }
}
