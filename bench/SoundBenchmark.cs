/*
 * Measures two kinds of audio work: recording batches of clips, timed without a goal, and filling
 * the mixer's buffer, judged against a share of a core. The figures are yielded lazily, so each
 * measurement runs only when the caller asks for its figure, and the host with its playing sources
 * is created after both recordings are reported.
 */
using System.Diagnostics;
using Strivora.Engine.Audio;
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;
using Strivora.Game.Sounds;

namespace Strivora.Bench;

/// <summary>
/// What the background threads spend on recording the sounds, and the device's thread on mixing them.
/// </summary>
internal sealed class SoundBenchmark : IBenchmark
{
    private const int Voices = 16;
    private const int MixedSeconds = 20;
    private const double GoalShareOfACore = 0.05;

    public string Name => "sound";

    public IEnumerable<Figure> Run()
    {
        yield return Recording("Record every keyed sound", [.. GameSounds.ByKey.Values]);
        yield return Recording("Record the menu's music", MenuMusic.Tracks);

        using var host = new HeadlessHost();
        for (var i = 0; i < Voices; i++)
            Stage.Add(new Node("Crowd")).Attach(new SoundSource(MatchSounds.Atmosphere)).Play();

        // Holds one second of samples for all channels, so each Fill below mixes one second of
        // sound.
        var second = new float[Mixer.SampleRate * Mixer.Channels];
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < MixedSeconds; i++)
            host.Runtime.Mixer.Fill(second);

        // Wall time per second of sound: 0.5 s spent on 20 s gives 0.025, shown as 2.5 %, which
        // meets the goal.
        var share = watch.Elapsed.TotalSeconds / MixedSeconds;
        yield return new Figure(
            $"Mix {Voices} sounds", $"{share:P1} of a core", $"under {GoalShareOfACore:P0}", share < GoalShareOfACore);
    }

    private static Figure Recording(string what, IReadOnlyList<SoundClip> clips)
    {
        var watch = Stopwatch.StartNew();
        // Enumerating the query starts the recordings, and the wait lasts until the slowest has
        // finished, so the figure is the time of the whole batch. A failed recording surfaces here
        // as an AggregateException.
        Task.WaitAll(clips.Select(clip => clip.Record()));
        var seconds = clips.Sum(clip => clip.Seconds);
        return new Figure($"{what} ({seconds:0} s of sound)", $"{watch.ElapsedMilliseconds} ms");
    }
}
