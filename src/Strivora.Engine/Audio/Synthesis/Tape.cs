namespace Strivora.Engine.Audio.Synthesis;

/// <summary>
/// The stereo track on which a recipe places its signals. A looping tape is a ring, and so has no seam.
/// </summary>
public sealed class Tape
{
    private const float EndFadeSeconds = 0.03f;

    private readonly Vector2[] frames;
    private readonly bool loops;

    internal Tape(int frameCount, bool loops)
    {
        frames = new Vector2[frameCount];
        this.loops = loops;
    }

    public float Seconds => (float)frames.Length / Mixer.SampleRate;

    /// <summary>The level, up to 1, to which the loudest moment is brought in the end.</summary>
    public float Peak { get; set; } = 0.9f;

    /// <summary>Adds a signal at a time in seconds; the pan runs from -1, the left, to 1, the right.</summary>
    public Tape Add(Signal signal, float at = 0, float level = 1, float pan = 0)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var gain = new Vector2(left, right) * level;
        var frame = Mixer.FramesIn(at);
        foreach (var sample in signal.Samples)
        {
            if (frame >= frames.Length && !loops)
                break;

            if (frame >= frames.Length)
                frame %= frames.Length;

            frames[frame++] += gain * sample;
        }

        return this;
    }

    /// <summary>Puts everything added so far into a room.</summary>
    public Tape Echo(float level, float decaySeconds)
    {
        var reverb = new Reverb(decaySeconds);

        // A first lap fills the room, so that the ring begins with the echo of its own end.
        for (var i = 0; loops && i < frames.Length; i++)
            reverb.Next(frames[i]);

        foreach (ref var frame in frames.AsSpan())
            frame += reverb.Next(frame) * level;

        return this;
    }

    internal Recording Finish()
    {
        var loudest = new Vector2(Mixer.Inaudible);
        foreach (var frame in frames)
            loudest = Vector2.Max(loudest, Vector2.Abs(frame));

        var gain = Peak / MathF.Max(loudest.X, loudest.Y);
        var fadeFrames = (float)Mixer.FramesIn(EndFadeSeconds);
        for (var i = 0; i < frames.Length; i++)
            frames[i] *= loops ? gain : gain * MathF.Min(1, (frames.Length - 1 - i) / fadeFrames);

        return new Recording(frames);
    }
}
