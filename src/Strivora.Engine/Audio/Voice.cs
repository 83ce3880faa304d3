namespace Strivora.Engine.Audio;

/// <summary>One playing of a clip. The mixer's lock guards its position; its settings may change at any time.</summary>
internal sealed class Voice
{
    // A change of volume is spread over about 5 ms, because a step would be heard as a click.
    private const float GainSmoothing = 0.004f;

    private float gain;
    private Vector2 lastOutput;

    public SoundClip? Clip { get; private set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Reverb { get; set; }

    /// <summary>How many frames of the clip have been played.</summary>
    public double Position { get; set; }

    public void Restart(SoundClip clip)
    {
        Clip = clip;
        Position = 0;
        gain = Volume;
    }

    /// <summary>Falls silent, and hands over the level it was at so that the mixer can let that die away.</summary>
    public Vector2 Cut()
    {
        var level = lastOutput;
        lastOutput = Vector2.Zero;
        gain = 0;
        return level;
    }

    /// <summary>Moves on by so many frames of output; false when the clip has ended.</summary>
    public bool Advance(double frames)
    {
        var length = Clip?.FrameCount ?? 0;
        Position += frames * Pitch;
        if (Position < length)
            return true;

        var repeats = Loop && length > 0;
        Position = repeats ? Position % length : 0;
        return repeats;
    }

    /// <summary>Adds the next frames to the bus; false when the clip has ended.</summary>
    public bool MixInto(Span<Vector2> bus)
    {
        // The voice waits for a recording that is under way, and ends when the recipe has failed.
        if (Clip?.Record() is not { IsCompletedSuccessfully: true } recorded)
            return Clip?.Record().IsFaulted == false;

        var recording = recorded.Result;
        foreach (ref var frame in bus)
        {
            gain = Volume == 0 && gain < Mixer.Inaudible ? 0 : float.Lerp(gain, Volume, GainSmoothing);
            lastOutput = recording.At(Position) * gain;
            frame += lastOutput;
            if (!Advance(1))
                return false;
        }

        return true;
    }
}
