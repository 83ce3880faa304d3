using System.Collections.Concurrent;
using Strivora.Core.Timing;
using Strivora.Engine.Animation;
using Strivora.Engine.Audio;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Drawing;
using Strivora.Engine.Inputs;
using Strivora.Engine.Maths;
using Strivora.Engine.Physics;
using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;
using Strivora.Engine.Ui;
using Strivora.Engine.World;

namespace Strivora.Engine.Hosting;

/// <summary>
/// One running game: its scene tree, its time and its frame. A host makes it, feeds it input and calls
/// <see cref="Frame"/>; the game reaches it through the static classes such as <see cref="Stage"/> and
/// <see cref="GameTime"/>. A process has one at a time.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static readonly Color Backdrop = Color.Hex(0x10193A);

    private readonly ConcurrentQueue<Action> posted = new();

    // Made once, so that drawing a frame allocates nothing.
    private readonly Action<Painter> paint;
    private int frameThread = Environment.CurrentManagedThreadId;

    public Runtime(RuntimeOptions options)
    {
        Running?.Dispose();
        Options = options;
        paint = Paint;
        ScreenSize = options.ScreenSize;
        Time = new FrameClock(options.Clock);
        Scheduler = new Scheduler(Time);
        Scenes = new SceneLoader(options.Scenes, Tree);
        Globals.Reset();
        SharedClock.Use(options.Clock);
        Running = this;
    }

    internal event Action<LogEntry>? LogWritten;

    public static Runtime Current => Running ?? throw new InvalidOperationException("No game is running.");

    public RuntimeOptions Options { get; }

    /// <summary>What a sound device pulls its samples from.</summary>
    public Mixer Mixer { get; } = new();

    public Vector2 ScreenSize { get; private set; }

    /// <summary>The visible part of a screen that has notches; none for all of it.</summary>
    public Box? SafeArea { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    internal static Runtime? Running { get; private set; }

    internal FrameClock Time { get; }

    internal Scheduler Scheduler { get; }

    internal SceneTree Tree { get; } = new();

    internal SceneLoader Scenes { get; }

    internal PhysicsWorld Physics { get; } = new();

    internal InputState Input { get; } = new();

    internal WorldRenderer World { get; } = new();

    internal UiSystem Ui { get; } = new();

    internal bool IsRestartDue { get; set; }

    /// <summary>Loads the first scene.</summary>
    public void Start() => Scenes.Replace(0);

    /// <summary>Runs one frame of the game, all but its drawing.</summary>
    public void Frame()
    {
        frameThread = Environment.CurrentManagedThreadId;

        // The images that the last frame drew stay until now, however many surfaces it was drawn onto.
        RasterCache.Shared.EndFrame();
        KeptPoses.Sweep();
        Time.BeginFrame();
        Mixer.AdvanceSilently(Time.UnscaledDelta);
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Log.Guard(action);

        if (IsRestartDue)
            Log.Guard(Restart);

        Input.BeginFrame();
        Ui.HandleInput(Input);
        Scenes.Advance();
        Tree.RunStarts();

        while (Time.TryStep())
        {
            Tree.RunPhysicsSteps();
            Physics.Step(GameTime.Step);
        }

        Tree.RunFrameSteps();
        Scheduler.RunCalls();
        Scheduler.RunRoutines(atEndOfFrame: false);

        Tree.RunLateSteps();
        Ui.LayOut();

        Scheduler.RunRoutines(atEndOfFrame: true);
        Tree.RunStarts();
        Tree.RunDestroys();
    }

    /// <summary>Draws the game as the last frame left it, in full, onto a surface of the screen's size.</summary>
    public void Draw(Surface surface) => Draw(surface, inFull: true);

    /// <summary>
    /// Draws only what differs from the frame that the surface shows, and nothing when nothing does; the result
    /// tells which pixels are new.
    /// </summary>
    public ChangedArea DrawChanges(Surface surface) => Draw(surface, inFull: false);

    private ChangedArea Draw(Surface surface, bool inFull)
    {
        Ui.BeginDrawing();
        try
        {
            return DrawCollected(surface, inFull);
        }
        finally
        {
            Ui.EndDrawing();
        }
    }

    private ChangedArea DrawCollected(Surface surface, bool inFull)
    {
        // A first pass that touches no pixel finds the images that the frame lacks, and notes each call. The images
        // are made side by side; where they were, the notes are taken again with them in place.
        var cache = RasterCache.Shared;
        surface.BeginSketch();
        cache.DefersMisses = true;
        try
        {
            Paint(surface.Sketch);
        }
        finally
        {
            cache.DefersMisses = false;
        }

        if (cache.MakeDeferred())
        {
            surface.BeginSketch();
            Paint(surface.Sketch);
        }

        // The frame is then drawn where it differs from the last.
        var changes = surface.EndSketch(Backdrop, inFull);
        surface.DrawChanges(changes, Backdrop, paint);
        return changes;
    }

    private void Paint(Painter painter)
    {
        World.Draw(painter);
        Ui.Draw(painter);
    }

    /// <summary>Hands work from any thread to the start of the next frame.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Hands the player's input to the next frame.</summary>
    public void Send(InputEvent input) => Input.Post(input);

    /// <summary>Takes a new screen size; the empty one of a minimised window is ignored.</summary>
    public void Resize(int width, int height)
    {
        if (width > 0 && height > 0)
            ScreenSize = new Vector2(width, height);
    }

    public void SetFocus(bool hasFocus)
    {
        if (!hasFocus)
            Input.ReleaseAll();
        Post(() => SceneTree.Broadcast(hasFocus ? Hook.FocusGained : Hook.FocusLost));
    }

    /// <summary>Tells the game at once that the system suspends or resumes it.</summary>
    public static void SetPaused(bool isPaused) => SceneTree.Broadcast(isPaused ? Hook.Paused : Hook.Resumed);

    /// <summary>Destroys every node, so that each releases what it holds, and resets the static state.</summary>
    public void Dispose()
    {
        if (Running != this)
            return;

        Tree.DestroyRoots(survivorsToo: true);
        Scheduler.RunRoutines(atEndOfFrame: true);
        Globals.Reset();
        Running = null;
    }

    internal void Report(LogEntry entry)
    {
        Options.LogSink?.Invoke(entry);
        if (Environment.CurrentManagedThreadId == frameThread)
            LogWritten?.Invoke(entry);
        else
            Post(() => LogWritten?.Invoke(entry));
    }

    private void Restart()
    {
        Tree.DestroyRoots(survivorsToo: true);
        Scenes.DropRequests();
        Globals.Reset();
        SharedClock.Use(Options.Clock);
        IsRestartDue = false;
        Time.Scale = 1;
        Mixer.Paused = false;
        Mixer.Volume = 1;
        Start();
    }
}
