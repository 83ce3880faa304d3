using Strivora.Engine.Audio.Synthesis;

namespace Strivora.Engine.Audio;

/// <summary>
/// A sound of known length, recorded from its recipe only when somebody could hear it, and never on the frame's thread.
/// </summary>
public sealed class SoundClip
{
    private readonly Lazy<Task<Recording>> recording;

    /// <param name="seconds">The length of the tape that the recipe is given.</param>
    /// <param name="recipe">Puts the sound on the tape.</param>
    /// <param name="loops">Whether the clip repeats; what rings past its end is then heard at its beginning.</param>
    public SoundClip(float seconds, Action<Tape> recipe, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        FrameCount = Mixer.FramesIn(seconds);
        Loops = loops;

        // On a thread of its own: a dozen recordings at start-up would keep the pool from the first downloads.
        recording = new(() => Task.Factory.StartNew(
            () => Render(recipe), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }

    public int FrameCount { get; }

    public float Seconds => (float)FrameCount / Mixer.SampleRate;

    public bool Loops { get; }

    /// <summary>Starts recording in the background, once, however often it is called.</summary>
    public Task<Recording> Record() => recording.Value;

    private Recording Render(Action<Tape> recipe)
    {
        var tape = new Tape(FrameCount, Loops);
        recipe(tape);
        return tape.Finish();
    }
}
