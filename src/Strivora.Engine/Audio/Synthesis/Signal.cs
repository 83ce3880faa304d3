namespace Strivora.Engine.Audio.Synthesis;

/// <summary>A value that changes over a sound, as a function of the seconds since its start.</summary>
public delegate float Contour(float seconds);

/// <summary>One channel of sound under construction. Every operation changes it in place and returns it.</summary>
public sealed class Signal
{
    private const float Step = 1f / Mixer.SampleRate;

    // Filters follow their contour in steps of this many samples, far finer than the ear does.
    private const int ControlInterval = 16;

    // The damping at which a filter's response is flattest.
    private const float FlatDamping = 1.414f;

    private readonly float[] samples;

    private Signal(float seconds) => samples = new float[Mixer.FramesIn(seconds)];

    private enum Band
    {
        Low,
        Middle,
        High,
    }

    public float Seconds => samples.Length * Step;

    internal ReadOnlySpan<float> Samples => samples;

    /// <summary>The pitch in hertz of a note counted in semitones, where 60 is middle C.</summary>
    public static float Hertz(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    /// <summary>Moves between two positive values by equal ratios, as pitches do, and stays at the second.</summary>
    public static Contour Glide(float from, float to, float seconds) =>
        time => from * MathF.Pow(to / from, MathF.Min(time / seconds, 1));

    public static Signal Sine(float seconds, float hertz) => Sine(seconds, _ => hertz);

    public static Signal Sine(float seconds, Contour hertz) =>
        Oscillate(seconds, hertz, (phase, _) => MathF.Sin(MathF.Tau * phase));

    /// <summary>
    /// A bright, buzzing tone. Its edge is rounded over two samples, so that high notes do not alias.
    /// </summary>
    public static Signal Saw(float seconds, Contour hertz) => Oscillate(seconds, hertz, (phase, step) =>
    {
        var after = MathF.Max(0, 1 - phase / step);
        var before = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    });

    /// <summary>White noise, always the same for the same seed.</summary>
    public static Signal Noise(float seconds, int seed = 0)
    {
        var noise = new Signal(seconds);
        var random = new Random(seed);
        foreach (ref var sample in noise.samples.AsSpan())
            sample = 2 * random.NextSingle() - 1;

        return noise;
    }

    /// <summary>Adds another signal, as far as this one lasts.</summary>
    public Signal Plus(Signal other, float level = 1)
    {
        for (var i = 0; i < Math.Min(samples.Length, other.samples.Length); i++)
            samples[i] += other.samples[i] * level;

        return this;
    }

    public Signal Times(Contour level)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= level(i * Step);

        return this;
    }

    /// <summary>Starts at once and dies away, like something hit; silent by its end.</summary>
    public Signal Struck(float halfLife) =>
        Times(time => float.Exp2(-time / halfLife)).Faded(rise: 0.002f, fall: Seconds / 4);

    /// <summary>Rises from silence at the start and falls back to it at the end, over the given seconds.</summary>
    public Signal Faded(float rise, float fall) => Times(time => Ease(time / rise) * Ease((Seconds - time) / fall));

    /// <summary>Wavers in level; a depth of 1 reaches down to silence.</summary>
    public Signal Tremolo(float hertz, float depth) =>
        Times(time => 1 - depth * (1 - MathF.Cos(MathF.Tau * hertz * time)) / 2);

    /// <summary>Rounds the peaks off, which adds the overtones that let small speakers carry a low sound.</summary>
    public Signal Driven(float amount)
    {
        foreach (ref var sample in samples.AsSpan())
            sample = MathF.Tanh(sample * amount);

        return this;
    }

    public Signal LowPass(float hertz) => LowPass(_ => hertz);

    public Signal LowPass(Contour hertz) => Filter(Band.Low, hertz, FlatDamping);

    public Signal HighPass(float hertz) => Filter(Band.High, _ => hertz, FlatDamping);

    public Signal BandPass(float hertz, float sharpness) => BandPass(_ => hertz, sharpness);

    /// <summary>Keeps a band that is as wide as its centre divided by the sharpness.</summary>
    public Signal BandPass(Contour hertz, float sharpness) => Filter(Band.Middle, hertz, 1 / sharpness);

    private static float Ease(float fraction) => fraction >= 1 ? 1 : MathF.Sin(fraction * MathF.PI / 2);

    private static Signal Oscillate(float seconds, Contour hertz, Func<float, float, float> wave)
    {
        var tone = new Signal(seconds);
        var phase = 0f;
        for (var i = 0; i < tone.samples.Length; i++)
        {
            var step = hertz(i * Step) * Step;
            tone.samples[i] = wave(phase, step);
            phase += step;
            phase -= MathF.Floor(phase);
        }

        return tone;
    }

    /// <summary>A two-pole state-variable filter, which stays stable however fast its pitch moves.</summary>
    private Signal Filter(Band band, Contour hertz, float damping)
    {
        float middleState = 0, lowState = 0, gain = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlInterval == 0)
                gain = MathF.Tan(MathF.PI * hertz(i * Step) * Step);

            var high = (samples[i] - (damping + gain) * middleState - lowState) / (1 + gain * (damping + gain));
            var middle = gain * high + middleState;
            var low = gain * middle + lowState;
            middleState = gain * high + middle;
            lowState = gain * middle + low;
            samples[i] = band switch
            {
                Band.Low => low,
                Band.Middle => middle * damping,
                _ => high,
            };
        }

        return this;
    }
}
