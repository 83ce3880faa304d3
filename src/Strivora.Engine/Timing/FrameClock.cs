namespace Strivora.Engine.Timing;

/// <summary>Turns a clock's readings into frame times and a whole number of physics steps.</summary>
internal sealed class FrameClock(TimeProvider clock)
{
    // After a stall the game skips time rather than trying to catch up with a burst of physics steps.
    private const double LongestFrame = 0.25;
    private const float SmoothingWeight = 0.2f;

    private long lastTimestamp = clock.GetTimestamp();
    private double unsimulated;
    private float frameDelta;
    private bool isStepping;

    public double Now { get; private set; }

    /// <summary>The game time at the start of the frame before; beats are counted between the two.</summary>
    public double LastNow { get; private set; }

    public double UnscaledNow { get; private set; }

    public float Delta => isStepping ? GameTime.Step : frameDelta;

    public float UnscaledDelta { get; private set; }

    public float SmoothDelta { get; private set; }

    public float Scale { get; set; } = 1;

    public int Frame { get; private set; } = 1;

    public float StepFraction => (float)(unsimulated / GameTime.Step);

    public void BeginFrame()
    {
        var timestamp = clock.GetTimestamp();
        var elapsed = Math.Clamp(clock.GetElapsedTime(lastTimestamp, timestamp).TotalSeconds, 0, LongestFrame);
        lastTimestamp = timestamp;

        Frame++;
        UnscaledDelta = (float)elapsed;
        UnscaledNow += elapsed;
        frameDelta = (float)(elapsed * Scale);
        LastNow = Now;
        Now += elapsed * Scale;
        unsimulated += elapsed * Scale;
        SmoothDelta = SmoothDelta == 0 || frameDelta == 0
            ? frameDelta
            : float.Lerp(SmoothDelta, frameDelta, SmoothingWeight);
    }

    /// <summary>Enters the next physics step, if this frame has time left for one.</summary>
    public bool TryStep()
    {
        isStepping = unsimulated >= GameTime.Step;
        if (isStepping)
            unsimulated -= GameTime.Step;
        return isStepping;
    }
}
