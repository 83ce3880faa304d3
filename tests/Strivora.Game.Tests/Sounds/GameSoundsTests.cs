/*
 * Records each clip in the public fields of MatchSounds and MenuSounds and each menu track, then
 * measures its peak, loudness and end-to-start jump. Reflection picks up new fields too, so they
 * must be static and hold a SoundClip.
 */
using Strivora.Engine.Audio;
using Strivora.Game.Sounds;

namespace Strivora.Game.Tests.Sounds;

public sealed class GameSoundsTests
{
    [Fact]
    public async Task Every_sound_is_audible_without_clipping_and_has_no_click_at_its_ends()
    {
        var clips = new[] { typeof(MatchSounds), typeof(MenuSounds) }
            .SelectMany(owner => owner.GetFields())
            .Select(field => (field.Name, Clip: (SoundClip)field.GetValue(null)!))
            .Concat(MenuMusic.Tracks.Select((track, i) => (Name: $"Track {i}", Clip: track)))
            .ToList();
        var recordings = await Task.WhenAll(clips.Select(named => named.Clip.Record()));

        Assert.All(clips.Zip(recordings), pair =>
        {
            var ((name, clip), sound) = pair;
            var (peak, power, movement) = (0f, 0d, 0d);
            for (var i = 1; i < sound.FrameCount; i++)
            {
                peak = Math.Max(peak, Math.Max(Math.Abs(sound[i].X), Math.Abs(sound[i].Y)));
                // Halving the squared length averages the two channels, so the sum is the mean
                // square.
                power += sound[i].LengthSquared() / 2 / sound.FrameCount;
                movement += Vector2.Distance(sound[i], sound[i - 1]) / sound.FrameCount;
            }

            // A looping clip plays its first frame right after its last, so the jump may reach
            // three average steps, such as 0.006 for a movement of 0.002. Other clips get a fixed
            // 0.01.
            var seam = Vector2.Distance(sound[0], sound[sound.FrameCount - 1]);
            Assert.True(peak is > 0.2f and < 0.95f, $"{name} peaks at {peak}.");
            Assert.True(Math.Sqrt(power) > 0.02, $"{name} is nearly all silence.");
            Assert.True(seam < (clip.Loops ? 3 * movement : 0.01), $"{name} jumps by {seam} at its ends.");
        });
    }
}
