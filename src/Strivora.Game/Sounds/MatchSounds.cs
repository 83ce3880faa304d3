/*
 * Holds the recipes for the sounds of a match, each a length in seconds with a function that
 * layers voices from Instruments on a tape. Layers start at 0 unless "at" says otherwise, and Echo
 * closes the chains that use it, as it works on what the tape holds by then. The clip must be
 * longer than its last layer if the echo is to be heard dying away.
 */
using Strivora.Engine.Audio;
using static Strivora.Engine.Audio.Synthesis.Signal;
using static Strivora.Game.Sounds.Instruments;

namespace Strivora.Game.Sounds;

/// <summary>What is heard in a match.</summary>
internal static class MatchSounds
{
    public static readonly SoundClip KickOff = new(1.3f, tape =>
    {
        tape.Peak = 0.6f;
        tape.Add(Whistle(0.55f)).Echo(0.3f, 1);
    });

    public static readonly SoundClip FinalWhistle = new(2.4f, tape =>
    {
        // Blasts start at 0, 0.36 and 0.72 seconds, which leaves a gap of 0.14 after each short
        // one of 0.22. The long one ends at 1.57, and the rest of the 2.4 seconds belongs to the
        // echo.
        tape.Peak = 0.6f;
        tape.Add(Whistle(0.22f)).Add(Whistle(0.22f), at: 0.36f).Add(Whistle(0.85f), at: 0.72f).Echo(0.3f, 1);
    });

    /// <summary>The net, a horn and the stands on their feet.</summary>
    public static readonly SoundClip Goal = new(4.2f, tape => tape
        .Add(Thump(150, 50, 0.4f), level: 0.5f)
        .Add(Crowd.Breath(4, 850, seed: 1).Faded(0.2f, 2), level: 1.6f, pan: -0.7f)
        .Add(Crowd.Breath(4, 900, seed: 2).Faded(0.2f, 2), level: 1.6f, pan: 0.7f)
        .Shouts(count: 44, span: 0.7f, length: 3.2f, excitement: 1, level: 0.2f)
        .Claps(count: 260, from: 0.6f, to: 3.6f, level: 0.5f)
        .Run(note => Brass(note, 0.2f), [55, 60, 64], gap: 0, at: 0.05f, level: 0.11f)
        .Run(note => Brass(note, 1.1f), [60, 64, 67], gap: 0, at: 0.28f, level: 0.12f)
        .Echo(0.5f, 1.6f));

    /// <summary>The murmur under the whole match.</summary>
    public static readonly SoundClip Atmosphere = new(14, loops: true, recipe: tape => tape
        .Roar(hertz: 560, level: 1)
        .Shouts(count: 150, span: tape.Seconds, length: 1.1f, excitement: 0.1f, level: 0.2f)
        .Claps(count: 70, from: 0, to: tape.Seconds, level: 0.3f)
        .Echo(0.8f, 2));

    /// <summary>The stands holding a long "ooh", turned up as an attack nears the goal.</summary>
    public static readonly SoundClip Swell = new(9, loops: true, recipe: tape =>
    {
        tape.Peak = 0.7f;
        tape.Roar(hertz: 720, level: 1)
            .Shouts(count: 90, span: tape.Seconds, length: 2.4f, excitement: 0.6f, level: 0.2f)
            .Echo(0.8f, 2);
    });

    /// <summary>
    /// Thump drops its pitch within a quarter of its length, here from 260 to 85 hertz in 0.05
    /// seconds, so the ear takes it as a knock and not as a falling tone.
    /// </summary>
    public static readonly SoundClip Kick = new(0.22f, tape => tape
        .Add(Thump(260, 85, 0.2f))
        .Add(Sine(0.1f, 410).Struck(0.015f), level: 0.3f)
        .Add(Snap(1500, 0.04f), level: 1.2f));

    public static readonly SoundClip Dash = new(0.4f, tape => tape
        .Add(Whoosh(500, 3200, 0.36f))
        .Add(Sine(0.2f, Glide(160, 420, 0.2f)).Struck(0.06f), level: 0.15f));

    public static readonly SoundClip Jump = new(0.42f, tape =>
    {
        // Kept as a function of time, so that the wobble below can multiply the pitch at each
        // moment. Sin(time * 140) swings about 22 times a second, by up to 6 percent either way.
        var rise = Glide(190, 640, 0.22f);
        tape.Peak = 0.7f;
        tape.Add(Sine(0.4f, time => rise(time) * (1 + 0.06f * MathF.Sin(time * 140))).Driven(1.5f).Struck(0.1f))
            .Add(Whoosh(700, 2000, 0.25f), level: 0.6f);
    });

    /// <summary>
    /// Thump has already driven its signal at 1.6; driving the result again at 2.5 makes this one
    /// rougher than the thumps elsewhere.
    /// </summary>
    public static readonly SoundClip Punch = new(0.4f, tape => tape
        .Add(Thump(190, 48, 0.35f).Driven(2.5f))
        .Add(Snap(800, 0.14f).Driven(4), level: 0.9f)
        .Add(Snap(3000, 0.04f), level: 0.6f));

    /// <summary>
    /// The pitch and the low-pass glide over the same 0.6 seconds, so the tone brightens as it
    /// rises.
    /// </summary>
    public static readonly SoundClip Turbo = new(1.1f, tape => tape
        .Add(Saw(0.85f, Glide(70, 330, 0.6f)).LowPass(Glide(400, 3500, 0.6f)).Tremolo(26, 0.5f).Faded(0.04f, 0.4f))
        .Add(Whoosh(600, 5000, 0.9f), level: 1.3f)
        .Echo(0.2f, 0.5f));

    /// <summary>
    /// Run starts a bell each 0.055 seconds: the fifth enters at 0.22 and ends at 0.77, before the
    /// echo's tail.
    /// </summary>
    public static readonly SoundClip Refresh = new(1.1f, tape => tape
        .Run(note => Bell(note, 0.55f), [76, 81, 83, 88, 93], gap: 0.055f)
        .Add(Whoosh(2000, 7000, 0.4f), level: 0.5f)
        .Echo(0.3f, 0.7f));

    public static readonly SoundClip Rocket = new(1.2f, tape => tape
        .Add(Thump(170, 40, 0.6f))
        .Add(Noise(1).LowPass(Glide(4500, 250, 0.9f)).Driven(3).Tremolo(31, 0.3f).Struck(0.22f), level: 0.9f)
        .Add(Sine(0.7f, Glide(1500, 450, 0.7f)).Faded(0.05f, 0.6f), level: 0.1f)
        .Echo(0.2f, 0.7f));

    /// <summary>Four bubbles, each bigger than the last, and a heavy landing.</summary>
    public static readonly SoundClip SizeUp = new(0.85f, tape => tape
        .Run(note => Sine(0.2f, Glide(Hertz(note - 7), Hertz(note), 0.07f)).Driven(2).Struck(0.07f),
            [52, 57, 61, 64], gap: 0.1f)
        .Add(Thump(140, 55, 0.4f), at: 0.4f));
}
