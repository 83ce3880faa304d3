/*
 * Checks two ways of playing sounds: SoundManager, reached through static calls by key, and
 * AudioManager, which creates AudioObject nodes from its entries. The tests start sounds, advance
 * simulated time and read volumes and the lists of active sounds. The silent clips last one
 * second, and a fade lowers the volume by a tenth every tenth of a second, so the expected ranges
 * follow from the seconds run.
 */
using Strivora.Engine.Audio;
using Strivora.Toolkit.Lifetime;
using Strivora.Toolkit.Sounds;

namespace Strivora.Toolkit.Tests.Sounds;

public sealed class SoundTests : StageFixture
{
    private static readonly SoundClip Short = new(1, _ => { });
    private static readonly SoundClip Endless = new(1, _ => { }, loops: true);

    /// <summary>
    /// Field initialisers run before the base constructor, so the manager exists before the host
    /// does. It joins the stage only in the constructor below.
    /// </summary>
    private readonly SoundManager manager = new()
    {
        sounds = [Sound("goal", Short), Sound("goal", Short), Sound("crowd", Endless)],
    };

    public SoundTests() => Stage.Add(new Node("Sounds").With(manager));

    [Fact]
    public void A_key_plays_all_its_entries_and_muted_ones_run_to_their_end()
    {
        // "goal" has two entries. Both start, and the call returns the last one. At pitch 2 the
        // one-second clip takes half a second.
        var last = SoundManager.Play("goal", volume: 0.4f, pitch: 2)!;
        Assert.Equal((2, last, 0.4f), (manager.activeSounds.Count, manager.activeSounds[1], last.source.Volume));

        SoundManager.Stop("goal", useFade: false);
        Host.Run(0.45);
        // After 0.45 of 0.5 seconds the sound is muted but still playing; at 0.65 it has ended and
        // its node is gone.
        Assert.Equal((0, true), (last.source.Volume, last.source.IsPlaying));

        Host.Run(0.2);
        Assert.Empty(manager.Node.Children);
    }

    [Fact]
    public void A_timed_stop_fades_every_sound_of_its_key()
    {
        SoundManager.Play("crowd", 1, 1, duration: 2);
        Host.Run(1);
        // This sound starts a second later and has no duration of its own, yet the stop at 2
        // seconds takes it along because it shares the key.
        var later = SoundManager.Play("crowd")!.source;

        Host.Run(1.5);
        // At 2.5 seconds the fade is half a second old, so the volume is about 0.5; at 3.3 it is
        // over.
        Assert.InRange(later.Volume, 0.39f, 0.61f);
        Host.Run(0.8);
        Assert.Empty(manager.activeSounds);
    }

    [Fact]
    public void A_scene_change_fades_everything_out_and_a_restart_ends_the_manager()
    {
        SoundManager.Play("crowd");
        Stage.LoadScene(1);
        Host.Run(1.5);
        Assert.Equal((manager, 0), (SoundManager.m, manager.activeSounds.Count));

        DontDestroy.DestroyAllObjects();
        Assert.Empty(DontDestroy.objects);
        Host.Step();
        // With the manager gone, stopping must do nothing and playing must return null.
        SoundManager.StopAll(useFade: true);
        Assert.Null(SoundManager.Play("goal"));
    }

    [Fact]
    public void A_manager_that_is_gone_no_longer_hears_scene_changes()
    {
        manager.Node.Destroy();
        Host.Step();
        var successor = new SoundManager { sounds = [Sound("crowd", Endless)] };
        Stage.Add(new Node("Sounds").With(successor));
        // The static call must now reach the successor, the only manager left.
        var crowd = SoundManager.Play("crowd")!.source;

        Stage.LoadScene(1);
        Host.Run(0.45);

        // One fade takes a tenth off every tenth of a second; a second listener would double it.
        Assert.InRange(crowd.Volume, 0.45f, 0.75f);
    }

    [Fact]
    public void An_unknown_key_plays_nothing()
    {
        Add(new AudioManager()).CreateAndPlay("boo");

        Assert.Null(SoundManager.Play("boo"));
        Assert.Contains(Host.LogLines, line => line.Message == "boo is missing.");
    }

    [Fact]
    public void An_audio_object_scales_its_source_and_destroys_itself_at_its_end_but_not_in_a_pause()
    {
        Registry.AddObject("ding", () =>
            new Node("Ding").With(new SoundSource(Short) { Volume = 0.6f }, new AudioObject { AutoDestroy = true }));
        var entry = new AudioPlayInfo
        {
            audioKey = "ding",
            sourceType = AudioPlayInfo.SourceTypes.ResourcePath,
            resourcePath = "ding",
        };
        Add(new AudioManager { audios = [entry] }).CreateAndPlay("ding");
        var audio = Assert.Single(entry.activeAudios);

        audio.Volume = 1.5f;
        // The first assignment is limited to 1, so halving gives 0.5, and 0.5 times the source's
        // own 0.6 is 0.3. Without the limit it would be 0.45.
        audio.Volume /= 2;
        Host.Run(0.5);
        audio.Pause();
        // The clip lasts one second. Half of it has been played, the two paused seconds do not
        // count, and the 0.6 after the pause completes it.
        Host.Run(2);
        Assert.Equal((0.3f, false), (audio.source.Volume, audio.IsDestroyed));

        audio.UnPause();
        Host.Run(0.6);
        Assert.Equal((true, 0), (audio.IsDestroyed, entry.activeAudios.Count));
    }

    private static SoundManager.Sound Sound(string key, SoundClip clip) => SoundManager.Sound.Of(key, clip);
}
