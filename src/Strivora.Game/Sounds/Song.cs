/*
 * Turns two passages into a recorded clip. ToClip only works out the length and hands over Record,
 * which plays the opening, the passages of Form with their chords and a closing chord, then adds
 * the echo and, after it, the rhythm. TimeOf gives the places on the tape, and Play renders the
 * pitched notes and keeps them in a dictionary until Record ends.
 */
using Strivora.Engine.Audio;
using Strivora.Engine.Audio.Synthesis;

namespace Strivora.Game.Sounds;

/// <summary>Eight bars of a song, written in C major.</summary>
/// <param name="Chords">For each bar, the step of the scale (1 to 7) on which its chord stands.</param>
/// <param name="Tune">Eighth notes such as "E5"; "-" holds the note, "." rests and "|" only marks the bars.</param>
internal sealed record Passage(int[] Chords, string Tune);

/// <summary>Two passages, arranged for a small band into a piece with a quiet opening, a rest and an ending.</summary>
internal sealed class Song(int beatsPerMinute, int transpose, float swing, Passage verse, Passage chorus)
{
    private const int EighthsPerBar = 8;
    private const int BarsPerPassage = 8;
    private const int OpeningBars = 4;
    private const float RingOutSeconds = 3.5f;
    private const int LowestChordNote = 55;
    private const int LowestBassNote = 36;

    /// <summary>
    /// Semitones above C of the seven steps of the major scale.
    /// </summary>
    private static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11];

    private readonly float eighthSeconds = 30f / beatsPerMinute;

    // A song has thousands of notes but few different ones.
    private readonly Dictionary<(Instrument, int Note, float Seconds), Signal> notes = [];

    private delegate Signal Instrument(int note, float seconds);

    /// <summary>
    /// The length, the tunes and the rhythm are all worked out from this list, so they stay aligned
    /// when a passage is added or removed.
    /// </summary>
    private (Passage Passage, Instrument Lead, bool Drums)[] Form =>
    [
        (verse, Instruments.Mallet, true),
        (chorus, Instruments.Flute, true),
        (verse, Instruments.Keys, false),
        (chorus, Instruments.Mallet, true),
        (verse, Instruments.Flute, true),
    ];

    public SoundClip ToClip() => new(TimeOf(OpeningBars + Form.Length * BarsPerPassage, 0) + RingOutSeconds, Record);

    /// <summary>
    /// Puts a step of the scale into the octave that starts at lowest. Adding 120, a multiple of
    /// 12, keeps the remainder from going negative. Step 1 above 55 gives (0 + 120 - 55) % 12 = 5,
    /// hence 60; steps beyond 7 wrap around.
    /// </summary>
    private static int Fold(int step, int lowest) => lowest + (Scale[(step - 1) % Scale.Length] + 120 - lowest) % 12;

    /// <summary>
    /// "E5" gives 4 + 12 * (5 + 1) = 76. Only a capital letter from A to G and one digit are read,
    /// so there are no sharps.
    /// </summary>
    private static int ParseNote(string name) => Scale["CDEFGAB".IndexOf(name[0])] + 12 * (name[1] - '0' + 1);

    private void Record(Tape tape)
    {
        var bar = 0;
        // The opening borrows the last four chords of the verse, without tune or rhythm.
        foreach (var chord in verse.Chords[^OpeningBars..])
            Accompany(tape, bar++, chord);

        foreach (var (passage, lead, _) in Form)
        {
            PlayTune(tape, bar, passage.Tune, lead);
            foreach (var chord in passage.Chords)
                Accompany(tape, bar++, chord);
        }

        foreach (var note in (int[])[36, 55, 60, 64, 72])
            Play(tape, Instruments.Keys, note, TimeOf(bar, 0), RingOutSeconds - 1, level: 0.25f);

        // The bass and the drums come after the room: in it they would turn to mud.
        tape.Echo(0.35f, 1.5f);
        PlayRhythm(tape);
        tape.Peak = 0.4f;
        notes.Clear();
    }

    private void PlayTune(Tape tape, int bar, string tune, Instrument lead)
    {
        var marks = tune.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < marks.Length; i++)
        {
            if (marks[i] is "-" or ".")
                continue;

            // Counts the holds that follow: "D5 - - -" lasts 1 + 3 = 4 eighths. With the bar marks
            // split away, a hold can also run on into the next bar.
            var eighths = 1 + marks.Skip(i + 1).TakeWhile(mark => mark == "-").Count();
            var level = i % 2 == 0 ? 0.42f : 0.34f;
            Play(tape, lead, ParseNote(marks[i]), TimeOf(bar, i), eighths * eighthSeconds + 0.1f, level, pan: 0.15f);
        }
    }

    private void Accompany(Tape tape, int bar, int chord)
    {
        // Every other step builds the chord: on 2 the steps 2, 4, 6 and 8 fold to 62, 65, 57 and
        // 60. The pad plays the first three, the keys the last three.
        for (var third = 0; third < 4; third++)
        {
            var note = Fold(chord + 2 * third, LowestChordNote);
            var pan = third % 2 == 0 ? 0.5f : -0.5f;
            if (third < 3)
                Play(tape, Instruments.Pad, note, TimeOf(bar, 0), 9 * eighthSeconds, level: 0.03f, pan);

            // The bass has the root, which would clash with the seventh beside it.
            if (third == 0)
                continue;

            Play(tape, Instruments.Keys, note, TimeOf(bar, 0), 2.5f * eighthSeconds, level: 0.11f, pan);
            Play(tape, Instruments.Keys, note, TimeOf(bar, 3), 4 * eighthSeconds, level: 0.09f, pan);
        }
    }

    private void PlayRhythm(Tape tape)
    {
        var kick = Instruments.Thump(130, 50, 0.25f);
        var rim = Instruments.Snap(1700, 0.1f);
        var shaker = Signal.Noise(0.07f).HighPass(6000).LowPass(11_000).Faded(0.012f, 0.055f);
        var bar = OpeningBars;
        foreach (var (passage, _, drums) in Form)
        {
            foreach (var chord in passage.Chords)
            {
                var root = Fold(chord, LowestBassNote);
                Play(tape, Instruments.Bass, root, TimeOf(bar, 0), 2.6f * eighthSeconds, level: 0.3f);
                Play(tape, Instruments.Bass, root, TimeOf(bar, 3), 2.4f * eighthSeconds, level: 0.25f);
                Play(tape, Instruments.Bass, root + 7, TimeOf(bar, 6), 1.7f * eighthSeconds, level: 0.22f);
                for (var eighth = 0; eighth < EighthsPerBar; eighth++)
                {
                    // The shaker is louder between the beats. The kick falls on eighths 0 and 4,
                    // the rim on 2 and 6.
                    tape.Add(shaker, TimeOf(bar, eighth), eighth % 2 == 0 ? 0.035f : 0.06f, pan: -0.4f);
                    if (drums && eighth % 2 == 0)
                        tape.Add(eighth % 4 == 0 ? kick : rim, TimeOf(bar, eighth), level: 0.36f);
                }

                bar++;
            }
        }
    }

    private void Play(Tape tape, Instrument instrument, int note, float at, float seconds, float level, float pan = 0)
    {
        // Delegates to the same static method are equal, so a repeated note finds its signal. The
        // key holds the untransposed note, as the transposition is fixed for the song.
        if (!notes.TryGetValue((instrument, note, seconds), out var signal))
            notes[(instrument, note, seconds)] = signal = instrument(note + transpose, seconds);

        tape.Add(signal, at, level, pan);
    }

    /// <summary>
    /// The eighth may run past 7, as PlayTune counts through a whole passage. Odd ones come late by
    /// the swing: at 108 beats and 0.16, eighth 1 starts at 1.16 * 0.278 = 0.32 seconds.
    /// </summary>
    private float TimeOf(int bar, int eighth) => (bar * EighthsPerBar + eighth + eighth % 2 * swing) * eighthSeconds;
}
