/*
 * Checks that sounds keep time, stay smooth and mix without clipping, by reading the mixer's
 * samples as numbers. Without a device, the host's steps move a sound along and its clip is never
 * recorded. With one, the clip is recorded first and only the samples pulled from the mixer move
 * the sound, so each test plays a source and then pulls the seconds it wants to hear.
 */
using Strivora.Engine.Audio;
using Strivora.Engine.Audio.Synthesis;
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const float Hertz = 100;

    // The steepest step between two samples of the tone at full scale, with a little room.
    private const float SmoothStep = 1.5f * MathF.Tau * Hertz / Mixer.SampleRate;

    /// <summary>
    /// One second at 100 hertz holds a whole number of waves, so the end of the clip meets its
    /// start without a jump.
    /// </summary>
    private static readonly SoundClip Tone = new(1, tape => tape.Add(Signal.Sine(1, Hertz)), loops: true);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_device_a_sound_keeps_time_through_both_pauses_and_is_never_recorded()
    {
        var wasRecorded = false;
        var source = Add(new SoundClip(1, _ => wasRecorded = true));
        source.Play();
        host.Run(0.5);

        source.Pause();
        host.Run(1);
        Assert.False(source.IsPlaying);

        source.Resume();
        Listener.Paused = true;
        host.Run(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Position, tolerance: 0.02);

        // The 0.5 seconds already played and these 0.6 pass the clip's one second, so it has ended
        // and gone back to 0, and resuming an ended sound must not start it again.
        Listener.Paused = false;
        host.Run(0.6);
        source.Resume();
        Assert.Equal((false, 0, false), (source.IsPlaying, source.Position, wasRecorded));
    }

    [Theory]
    [InlineData(1, 1, 0.9f)]
    [InlineData(0.5f, 2, 0.45f)]
    public async Task A_device_hears_the_clip_at_its_volume_and_pitch_and_keeps_the_time(
        float volume, float pitch, float peak)
    {
        var source = await AddOnDevice();
        (source.Volume, source.Pitch, source.Loop) = (volume, pitch, false);
        source.Play();
        // These two seconds of host time must not use up the one second clip, since the device has
        // taken no samples yet.
        host.Run(2);

        var left = Pull(0.405f);
        Assert.Equal(peak, left.Max(), tolerance: 0.01);
        // Each wave falls through zero once, so 0.405 seconds give about 40 crossings at pitch 1
        // and 81 at pitch 2.
        var waves = left.Zip(left.Skip(1)).Count(pair => pair.First > 0 && pair.Second <= 0);
        Assert.Equal(0.405f * Hertz * pitch, waves, tolerance: 1);

        Pull(0.7f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("mute")]
    [InlineData("destroy")]
    [InlineData("pause all")]
    [InlineData("mute all")]
    public async Task A_loop_has_no_seam_and_falls_silent_without_a_click(string how)
    {
        var source = await AddOnDevice();
        source.Play();
        // These 1.0025 seconds cross the loop's seam and stop a quarter wave later, at the crest,
        // where a sudden cut would make the largest jump.
        var atACrest = Pull(1 + 0.25f / Hertz);

        Action silence = how switch
        {
            "stop" => source.Stop,
            "mute" => () => source.Volume = 0,
            "destroy" => source.Node.DestroyNow,
            "pause all" => () => Listener.Paused = true,
            _ => () => Listener.Volume = 0,
        };
        silence();

        // Joining the two pulls puts the step between them under the check as well.
        float[] left = [.. atACrest, .. Pull(0.2f)];
        Assert.InRange(left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, SmoothStep);
        Assert.Equal(0, left[^1], tolerance: 1e-6);
    }

    [Fact]
    public async Task Many_loud_sounds_do_not_clip_and_a_reverb_rings_on_and_dies_away()
    {
        var sources = new List<SoundSource>();
        for (var i = 0; i < 8; i++)
            sources.Add(await AddOnDevice());
        sources[0].Node.Attach(new ReverbFilter());
        sources.ForEach(source => source.Play());
        // Eight tones in step, each with a peak of 0.9, would add up to 7.2, so a peak below 0.99
        // shows that the mix is held down.
        Assert.InRange(Pull(0.5f).Max(Math.Abs), 0.9f, 0.99f);

        sources.ForEach(source => source.Stop());
        // Pass over the short fade of the stopped tones, so that what is heard next is the
        // reverb's tail.
        Pull(0.1f);
        Assert.True(Pull(3).Max() > 0.005f);
        Assert.True(Pull(0.1f).Max() < 0.0001f);
    }

    private static SoundSource Add(SoundClip clip) => Stage.Add(new Node("Sound")).Attach(new SoundSource(clip));

    private async Task<SoundSource> AddOnDevice()
    {
        host.Runtime.Mixer.HasDevice = true;
        await Tone.Record();
        return Add(Tone);
    }

    /// <summary>The left channel of the next seconds.</summary>
    private float[] Pull(float seconds)
    {
        var samples = new float[Mixer.FramesIn(seconds) * Mixer.Channels];
        host.Runtime.Mixer.Fill(samples);
        return [.. samples.Where((_, i) => i % Mixer.Channels == 0)];
    }
}
