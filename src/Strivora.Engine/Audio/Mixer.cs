using System.Runtime.InteropServices;

namespace Strivora.Engine.Audio;

/// <summary>
/// Sums everything that plays. A sound device pulls from it on a thread of its own; without one, the engine's clock
/// moves the sounds along in silence, so that they still end.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>A level that is treated as 0, which keeps fading numbers out of the slow denormal range.</summary>
    internal const float Inaudible = 1e-6f;

    private const int BlockFrames = 256;
    private const float ReverbLevel = 0.35f;
    private const float ResidueDecay = 0.995f;
    private const float Ceiling = 0.98f;
    private const float GainRecovery = 0.0003f;
    private const float GainFall = 0.004f;

    private readonly Lock gate = new();
    private readonly List<Voice> playing = [];
    private readonly Vector2[] reverbBus = new Vector2[BlockFrames];
    private readonly Reverb reverb = new(decaySeconds: 1.6f);
    private Vector2 residue;
    private float outputGain = 1;

    /// <summary>Set by the program while a device calls <see cref="Fill"/>, which then keeps the time.</summary>
    public bool HasDevice { get; set; }

    /// <summary>The listener's volume, from 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Holds every sound where it is. Held sounds, and those started meanwhile, count as playing.</summary>
    public bool Paused
    {
        get;
        set
        {
            lock (gate)
            {
                field = value;
                if (value)
                    playing.ForEach(voice => residue += voice.Cut());
            }
        }
    }

    public static int FramesIn(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Has the clip recorded ahead of its first playing, unless nobody could hear it.</summary>
    public void Prepare(SoundClip clip)
    {
        if (HasDevice)
            _ = clip.Record();
    }

    /// <summary>Writes the next samples, left and right in turn. Safe to call from any one thread.</summary>
    public void Fill(Span<float> samples)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        for (var start = 0; start < frames.Length; start += BlockFrames)
        {
            lock (gate)
                MixBlock(frames.Slice(start, Math.Min(BlockFrames, frames.Length - start)));
        }
    }

    /// <summary>Lets time pass for the sounds when no device does.</summary>
    public void AdvanceSilently(float seconds)
    {
        if (HasDevice || Paused)
            return;

        lock (gate)
        {
            for (var i = playing.Count - 1; i >= 0; i--)
            {
                if (!playing[i].Advance((double)seconds * SampleRate))
                    playing.RemoveAt(i);
            }
        }
    }

    internal void Play(Voice voice, SoundClip clip)
    {
        Prepare(clip);
        lock (gate)
        {
            Pause(voice);
            voice.Restart(clip);
            playing.Add(voice);
        }
    }

    /// <summary>Takes the voice out of the mix where it is; false when it was not playing.</summary>
    internal bool Pause(Voice voice)
    {
        lock (gate)
        {
            residue += voice.Cut();
            return playing.Remove(voice);
        }
    }

    internal void Resume(Voice voice)
    {
        lock (gate)
            playing.Add(voice);
    }

    internal void Stop(Voice voice)
    {
        lock (gate)
        {
            Pause(voice);
            voice.Position = 0;
        }
    }

    internal bool IsPlaying(Voice voice)
    {
        lock (gate)
            return playing.Contains(voice);
    }

    internal float SecondsPlayed(Voice voice)
    {
        lock (gate)
            return (float)(voice.Position / SampleRate);
    }

    private void MixBlock(Span<Vector2> block)
    {
        var reverberated = reverbBus.AsSpan(0, block.Length);
        block.Clear();
        reverberated.Clear();
        for (var i = playing.Count - 1; i >= 0 && !Paused; i--)
        {
            var voice = playing[i];
            if (!voice.MixInto(voice.Reverb ? reverberated : block))
                Stop(voice);
        }

        for (var i = 0; i < block.Length; i++)
        {
            residue = residue.LengthSquared() < Inaudible * Inaudible ? Vector2.Zero : residue * ResidueDecay;
            var echo = reverb.Next(reverberated[i]) * ReverbLevel;
            block[i] = Limit(block[i] + reverberated[i] + echo + residue);
        }
    }

    /// <summary>Applies the listener's volume, and ducks at once whatever would otherwise clip.</summary>
    private Vector2 Limit(Vector2 frame)
    {
        var rate = Volume < outputGain ? GainFall : GainRecovery;
        outputGain = Volume == 0 && outputGain < Inaudible ? 0 : float.Lerp(outputGain, Volume, rate);

        var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
        if (peak * outputGain > Ceiling)
            outputGain = Ceiling / peak;

        return frame * outputGain;
    }
}
