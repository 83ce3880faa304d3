using Strivora.Engine.Audio.Synthesis;
using static Strivora.Engine.Audio.Synthesis.Signal;

namespace Strivora.Game.Sounds;

/// <summary>The voices that the effects and the music share. Notes are semitones, 60 being middle C.</summary>
internal static class Instruments
{
    /// <summary>A wooden bar: round, short, with a knock two octaves up.</summary>
    public static Signal Mallet(int note, float seconds) =>
        Sine(seconds, Hertz(note))
            .Plus(Sine(seconds, Hertz(note + 24)).Struck(0.025f), 0.3f)
            .Plus(Sine(seconds, Hertz(note + 12)).Struck(0.08f), 0.15f)
            .Struck(0.14f);

    public static Signal Bell(int note, float seconds) =>
        Sine(seconds, Hertz(note))
            .Plus(Sine(seconds, Hertz(note + 12)).Struck(seconds / 5), 0.35f)
            .Plus(Sine(seconds, Hertz(note + 19)).Struck(seconds / 12), 0.2f)
            .Struck(seconds / 5);

    /// <summary>A soft electric piano.</summary>
    public static Signal Keys(int note, float seconds) =>
        Sine(seconds, Hertz(note))
            .Plus(Sine(seconds, Hertz(note + 12.04f)).Struck(0.3f), 0.4f)
            .Plus(Sine(seconds, Hertz(note + 19)).Struck(0.1f), 0.18f)
            .Tremolo(4.5f, 0.15f)
            .Struck(0.6f);

    public static Signal Flute(int note, float seconds)
    {
        var hertz = Hertz(note);
        float Wavering(float time) => hertz * (1 + 0.005f * MathF.Min(1, time * 3) * MathF.Sin(time * 32));

        return Sine(seconds, Wavering)
            .Plus(Saw(seconds, Wavering).LowPass(hertz * 3), 0.3f)
            .Plus(Noise(seconds, note).BandPass(hertz * 2, 6), 0.15f)
            .Times(time => 0.35f + 0.25f * float.Exp2(-time * 4))
            .Faded(0.025f, 0.1f);
    }

    public static Signal Brass(int note, float seconds)
    {
        var hertz = Hertz(note);
        return Saw(seconds, _ => hertz * 0.997f)
            .Plus(Saw(seconds, _ => hertz * 1.003f))
            .LowPass(Glide(900, 3200, 0.07f))
            .Faded(0.015f, seconds / 2);
    }

    /// <summary>A slow, dark wash that lies under the chords.</summary>
    public static Signal Pad(int note, float seconds)
    {
        var hertz = Hertz(note);
        return Saw(seconds, _ => hertz * 0.996f)
            .Plus(Saw(seconds, _ => hertz * 1.004f))
            .LowPass(900)
            .Faded(seconds / 4, seconds / 3);
    }

    public static Signal Bass(int note, float seconds)
    {
        var hertz = Hertz(note);
        return Sine(seconds, hertz).Plus(Saw(seconds, _ => hertz).LowPass(Glide(900, 300, 0.2f)), -0.5f).Struck(0.4f);
    }

    /// <summary>A low knock whose pitch drops at once: a drum, a ball, a lid.</summary>
    public static Signal Thump(float fromHertz, float toHertz, float seconds) =>
        Sine(seconds, Glide(fromHertz, toHertz, seconds / 4)).Struck(seconds / 6).Driven(1.6f);

    /// <summary>A burst of noise around one pitch: a slap, a clap, a rim.</summary>
    public static Signal Snap(float hertz, float seconds, int seed = 0) =>
        Noise(seconds, seed).BandPass(hertz, 1.1f).Struck(seconds / 7);

    /// <summary>Air rushing past, from one pitch to another.</summary>
    public static Signal Whoosh(float fromHertz, float toHertz, float seconds) =>
        Noise(seconds).BandPass(Glide(fromHertz, toHertz, seconds), 1.8f).Faded(seconds * 0.2f, seconds * 0.8f);

    /// <summary>The referee's whistle: two close pitches, and a pea that rattles.</summary>
    public static Signal Whistle(float seconds)
    {
        static Contour Trilling(float hertz) =>
            time => hertz * (1 - 0.06f * float.Exp2(-time * 60) + 0.015f * MathF.Sin(MathF.Tau * 38 * time));

        return Sine(seconds, Trilling(2350))
            .Plus(Sine(seconds, Trilling(2560)), 0.5f)
            .Plus(Noise(seconds).BandPass(2500, 3), 0.7f)
            .Tremolo(38, 0.55f)
            .Faded(0.012f, 0.05f);
    }

    /// <summary>Plays the notes one after another from left to right, or together when the gap is 0.</summary>
    public static Tape Run(
        this Tape tape, Func<int, Signal> voice, int[] notes, float gap, float at = 0, float level = 1)
    {
        for (var i = 0; i < notes.Length; i++)
            tape.Add(voice(notes[i]), at + i * gap, level, pan: 0.7f * ((i + 0.5f) / notes.Length - 0.5f));

        return tape;
    }
}
