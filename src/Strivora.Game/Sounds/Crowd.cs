using Strivora.Engine.Audio.Synthesis;
using static Strivora.Engine.Audio.Synthesis.Signal;

namespace Strivora.Game.Sounds;

/// <summary>The stands: a roar of breath, many single voices over it, and applause.</summary>
internal static class Crowd
{
    /// <summary>An even wash all around a looping tape, made of overlapping breaths.</summary>
    public static Tape Roar(this Tape tape, float hertz, float level)
    {
        for (var second = 0; second < tape.Seconds; second++)
        {
            tape.Add(Breath(2, hertz, seed: 2 * second).Faded(1, 1), second, level, pan: -0.7f);
            tape.Add(Breath(2, hertz, seed: 2 * second + 1).Faded(1, 1), second, level, pan: 0.7f);
        }

        return tape;
    }

    /// <summary>The noise of thousands of open mouths, coloured like a vowel at that pitch.</summary>
    public static Signal Breath(float seconds, float hertz, int seed) =>
        Noise(seconds, seed)
            .BandPass(hertz, 1.2f)
            .Plus(Noise(seconds, seed + 1000).BandPass(hertz * 1.9f, 2), 0.45f)
            .LowPass(2800);

    /// <summary>Voices that set in evenly over a span of seconds; excitement, 0 to 1, raises and opens them.</summary>
    public static Tape Shouts(this Tape tape, int count, float span, float length, float excitement, float level)
    {
        var random = new Random(count);
        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

        for (var i = 0; i < count; i++)
        {
            var seconds = length * Between(0.6f, 1);
            var pitch = Between(110, 260) * (1 + 0.6f * excitement);
            var waver = Between(20, 40);
            var vowel = Between(420, 680) + 250 * excitement;
            var voice = Saw(seconds, time =>
                    pitch * (0.85f + 0.2f * MathF.Sin(MathF.PI * time / seconds) + 0.015f * MathF.Sin(waver * time)))
                .BandPass(vowel, 2.2f)
                .LowPass(2600)
                .Faded(seconds * 0.2f, seconds * 0.6f);
            tape.Add(voice, span * (i + random.NextSingle()) / count, level * Between(0.4f, 1), Between(-1, 1));
        }

        return tape;
    }

    public static Tape Claps(this Tape tape, int count, float from, float to, float level)
    {
        var random = new Random(count);
        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

        for (var i = 0; i < count; i++)
        {
            var clap = Instruments.Snap(Between(900, 2200), 0.05f, seed: i);
            tape.Add(clap, Between(from, to), level * Between(0.3f, 1), Between(-1, 1));
        }

        return tape;
    }
}
