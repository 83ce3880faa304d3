using Strivora.Engine.Audio;
using Strivora.Engine.Audio.Synthesis;
using static Strivora.Engine.Audio.Synthesis.Signal;
using static Strivora.Game.Sounds.Instruments;

namespace Strivora.Game.Sounds;

/// <summary>What buttons and rewards sound like. Each is made at the level at which it is played.</summary>
internal static class MenuSounds
{
    public static readonly SoundClip Click = new(0.09f, tape =>
    {
        tape.Peak = 0.3f;
        tape.Add(Sine(0.08f, Glide(520, 880, 0.025f)).Struck(0.014f)).Add(Snap(2600, 0.015f), level: 0.4f);
    });

    /// <summary>The click turned downward, for going back or closing.</summary>
    public static readonly SoundClip Back = new(0.11f, tape =>
    {
        tape.Peak = 0.3f;
        tape.Add(Sine(0.1f, Glide(660, 380, 0.04f)).Struck(0.018f)).Add(Snap(1800, 0.015f), level: 0.4f);
    });

    /// <summary>Icons leaving for their counter.</summary>
    public static readonly SoundClip RewardFlight = new(0.7f, tape =>
    {
        tape.Peak = 0.35f;
        tape.Add(Whoosh(900, 4500, 0.45f), level: 2)
            .Run(note => Bell(note, 0.3f), [84, 88, 91], gap: 0.06f, level: 0.3f);
    });

    /// <summary>One icon arriving; short, as the next one cuts it off.</summary>
    public static readonly SoundClip RewardHit = new(0.3f, tape =>
    {
        tape.Peak = 0.25f;
        tape.Add(Bell(91, 0.08f), level: 0.7f).Add(Bell(96, 0.25f), at: 0.03f);
    });

    public static readonly SoundClip Reward = new(1.4f, tape =>
    {
        tape.Peak = 0.45f;
        tape.Add(Thump(420, 210, 0.12f), level: 0.8f)
            .Run(note => Bell(note, 0.8f), [79, 84, 88, 91], gap: 0.07f)
            .Echo(0.3f, 0.9f);
    });

    public static readonly SoundClip LevelUp = new(1.9f, tape =>
    {
        tape.Peak = 0.5f;
        tape.Run(note => Brass(note, 0.14f), [60, 64, 67], gap: 0.1f, level: 0.6f)
            .Run(note => Brass(note, 0.8f), [64, 67, 72], gap: 0, at: 0.3f, level: 0.45f)
            .Run(note => Bell(note, 0.7f), [84, 88, 91, 96], gap: 0.07f, at: 0.3f, level: 0.6f)
            .Echo(0.3f, 1);
    });

    /// <summary>A fanfare with applause, for the end of a season.</summary>
    public static readonly SoundClip Fanfare = new(3.4f, tape =>
    {
        tape.Peak = 0.55f;
        tape.Run(note => Brass(note, 0.16f), [55, 60, 64], gap: 0.15f, level: 0.7f)
            .Run(note => Brass(note, 0.4f), [60, 65, 69], gap: 0, at: 0.45f, level: 0.4f)
            .Run(note => Brass(note, 0.3f), [62, 67, 71], gap: 0, at: 0.9f, level: 0.4f)
            .Run(note => Brass(note, 1.4f), [48, 64, 67, 72], gap: 0, at: 1.2f, level: 0.4f)
            .Add(Thump(130, 65, 0.6f), at: 1.2f)
            .Claps(count: 140, from: 1.2f, to: 2.8f, level: 1)
            .Echo(0.35f, 1.2f);
    });

    /// <summary>Three knocks from within, then the lid flies up and the treasure glitters.</summary>
    public static readonly SoundClip ChestOpening = new(2.1f, tape =>
    {
        tape.Peak = 0.55f;
        tape.Run(Knock, [48, 50, 53], gap: 0.13f)
            .Add(Whoosh(400, 5000, 0.5f), at: 0.3f, level: 2.5f)
            .Add(Thump(180, 55, 0.45f), at: 0.45f, level: 1.3f)
            .Run(note => Bell(note, 0.9f), [72, 79, 84, 88, 91, 95, 96], gap: 0.055f, at: 0.47f, level: 0.55f)
            .Echo(0.3f, 1);
    });

    private static Signal Knock(int note) => Thump(Hertz(note + 12), Hertz(note), 0.12f).Plus(Snap(900, 0.05f), 2);
}
