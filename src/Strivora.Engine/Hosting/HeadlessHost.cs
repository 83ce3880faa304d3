using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Drawing;
using Strivora.Engine.Inputs;
using Strivora.Engine.Timing;

namespace Strivora.Engine.Hosting;

/// <summary>
/// Runs a game without a window, on a manual clock and seeded chance. An error line that nobody expected makes the
/// step in which it was written throw.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    private readonly ConcurrentQueue<LogEntry> lines = new();
    private readonly ConcurrentQueue<LogEntry> unexpected = new();
    private readonly ConcurrentBag<string> expected = [];

    /// <summary>Makes the runtime and loads the first scene, if there is one.</summary>
    public HeadlessHost(RuntimeOptions? options = null, int seed = 1)
    {
        options ??= new RuntimeOptions();
        Clock = options.Clock as ManualClock ?? new ManualClock();
        Runtime = new Runtime(options with { Clock = Clock, Random = new Random(seed), LogSink = Record });
        if (options.Scenes.Count > 0)
            Runtime.Start();
    }

    /// <summary>Raised before each frame, after the clock has moved: the place to pump a server.</summary>
    public event Action? BeforeFrame;

    public ManualClock Clock { get; }

    public Runtime Runtime { get; }

    public IReadOnlyCollection<LogEntry> LogLines => lines;

    /// <summary>Lets error lines that contain a text pass from now on.</summary>
    public void ExpectError(string text) => expected.Add(text);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            BeforeFrame?.Invoke();
            Runtime.Frame();
            ThrowOnErrors();
        }
    }

    /// <summary>Steps through so many seconds of frames.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));

    /// <summary>Steps until a condition holds, and throws if it has not after some seconds of frames.</summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds; !condition(); left -= FrameTime.TotalSeconds)
        {
            if (left <= 0)
                throw new TimeoutException($"Waited {seconds} s in vain for: {what}");
            Step();
        }
    }

    /// <summary>Sends input and runs the frame that receives it.</summary>
    public void Send(params ReadOnlySpan<InputEvent> inputs)
    {
        foreach (var input in inputs)
            Runtime.Send(input);
        Step();
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Press(Key key) => Send(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    public void Type(string text) => Send(InputEvent.Typed(text));

    /// <summary>Presses and releases the pointer at a screen position within one frame.</summary>
    public void Click(Vector2 position) =>
        Send(InputEvent.PointerMoved(position), InputEvent.PointerDown(position), InputEvent.PointerUp(position));

    /// <summary>Presses the pointer, moves it evenly over some frames and releases it.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Send(InputEvent.PointerMoved(from), InputEvent.PointerDown(from));
        for (var i = 1; i <= frames; i++)
            Send(InputEvent.PointerMoved(Vector2.Lerp(from, to, (float)i / frames)));
        Send(InputEvent.PointerUp(to));
    }

    /// <summary>Draws the screen into memory, for the caller to read and dispose of.</summary>
    public Surface Draw()
    {
        var surface = Surface.InMemory((int)Runtime.ScreenSize.X, (int)Runtime.ScreenSize.Y);
        Runtime.Draw(surface);
        ThrowOnErrors();
        return surface;
    }

    /// <summary>Saves the screen as a PNG file, making its folder if need be.</summary>
    public void Screenshot(string path)
    {
        using var surface = Draw();
        new FileInfo(path).Directory?.Create();
        File.WriteAllBytes(path, surface.ToPng());
    }

    public void Dispose() => Runtime.Dispose();

    private void Record(LogEntry entry)
    {
        lines.Enqueue(entry);
        if (entry.IsError && !expected.Any(text => entry.Message.Contains(text, StringComparison.Ordinal)))
            unexpected.Enqueue(entry);
    }

    private void ThrowOnErrors()
    {
        if (unexpected.IsEmpty)
            return;

        var errors = string.Join("\n", unexpected);
        unexpected.Clear();
        throw new InvalidOperationException($"The game logged an error.\n{errors}");
    }
}
