/*
 * Writes out three songs as data and has Song turn each into a clip. A passage has eight chords,
 * one for each bar, and eight marks a bar for the tune. Song reads the marks by position, so one
 * added or dropped shifts the rest of the tune against its chords.
 */
using Strivora.Engine.Audio;

namespace Strivora.Game.Sounds;

/// <summary>
/// The menu's music: three easy tunes of some 100 seconds, each ending in silence so that any can follow.
/// </summary>
internal static class MenuMusic
{
    /// <summary>
    /// An eighth lasts 30 / 108 = 0.278 seconds, so the 44 bars take 97.8 and the clip, with its
    /// ring-out, 101.3.
    /// </summary>
    private static readonly Song WarmUp = new(beatsPerMinute: 108, transpose: 0, swing: 0.16f,
        verse: new([1, 6, 4, 5, 1, 6, 2, 5], """
            E5 -  G5 E5 .  C5 D5 E5 | C5 -  A4 -  .  .  A4 C5 | F5 -  E5 C5 .  A4 C5 E5 | D5 -  -  -  .  .  .  .
            E5 -  G5 E5 .  C5 D5 E5 | A5 -  G5 E5 -  C5 .  E5 | F5 -  E5 D5 .  A4 C5 D5 | D5 -  B4 -  G4 -  .  .
            """),
        chorus: new([4, 5, 3, 6, 2, 5, 1, 5], """
            A5 -  -  G5 F5 -  C5 -  | G5 -  -  F5 D5 -  B4 -  | E5 -  G5 -  B5 -  G5 -  | A5 -  -  -  E5 -  .  .
            F5 -  -  E5 D5 -  A4 -  | B4 -  D5 -  G5 -  F5 -  | E5 -  -  D5 C5 -  -  -  | .  .  .  .  G4 A4 B4 D5
            """));

    /// <summary>
    /// Sounds three semitones below the written notes. The swing delays every second eighth by 0.26
    /// of an eighth, about 0.08 seconds.
    /// </summary>
    private static readonly Song HalfTime = new(beatsPerMinute: 98, transpose: -3, swing: 0.26f,
        verse: new([4, 3, 2, 1, 4, 3, 2, 5], """
            .  A4 C5 E5 -  C5 E5 -  | D5 -  B4 G4 -  -  .  .  | .  F4 A4 C5 -  A4 D5 -  | E5 -  -  -  .  .  .  .
            .  A4 C5 E5 -  G5 A5 -  | G5 -  E5 D5 -  B4 .  .  | .  D5 F5 E5 -  C5 A4 -  | B4 -  D5 -  -  -  .  .
            """),
        chorus: new([6, 2, 5, 1, 6, 2, 4, 5], """
            E5 -  A5 -  G5 E5 -  C5 | D5 -  F5 -  -  -  .  .  | D5 -  G5 -  F5 D5 -  B4 | C5 -  E5 -  -  -  .  .
            E5 -  A5 -  C6 B5 -  A5 | F5 -  A5 -  -  -  D5 E5 | F5 -  E5 C5 -  A4 -  C5 | D5 -  -  -  .  .  .  .
            """));

    private static readonly Song Floodlights = new(beatsPerMinute: 116, transpose: 2, swing: 0,
        verse: new([1, 4, 6, 5, 1, 4, 2, 5], """
            G4 .  C5 D5 -  E5 .  G4 | A4 -  -  C5 -  -  .  .  | A4 .  C5 D5 -  E5 .  G5 | D5 -  -  -  .  .  .  .
            G4 .  C5 D5 -  E5 .  G5 | A5 -  -  F5 -  E5 C5 -  | D5 .  D5 F5 -  E5 D5 C5 | B4 -  -  G4 -  -  .  .
            """),
        chorus: new([6, 4, 1, 5, 6, 4, 2, 5], """
            E5 -  -  E5 -  D5 C5 -  | C5 -  -  A4 -  -  .  C5 | G5 -  -  G5 -  E5 C5 -  | D5 -  -  -  .  .  C5 D5
            E5 -  -  E5 -  G5 A5 -  | A5 -  -  F5 -  -  .  E5 | F5 -  E5 -  D5 -  A4 -  | B4 -  -  D5 -  -  .  .
            """));

    /// <summary>
    /// Has to stay below the songs: static initializers run in the order of the text, and above
    /// them the songs would still be null.
    /// </summary>
    public static IReadOnlyList<SoundClip> Tracks { get; } = [WarmUp.ToClip(), HalfTime.ToClip(), Floodlights.ToClip()];
}
