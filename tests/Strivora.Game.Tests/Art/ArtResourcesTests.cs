/*
 * Registers the game's art and judges it by what it looks like when drawn. Two tests paint sprites
 * and skeleton frames onto a contact sheet, then read the coverage and fingerprint of each print
 * to find blank, repeated or motionless pictures. The third spawns a chest in a headless host that
 * uses the same registry, and compares pixels of the screen before and after its trigger. Each
 * test gets a registry of its own, filled in the constructor.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Content;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Game.Art;
using Strivora.Testing;

namespace Strivora.Game.Tests.Art;

public sealed class ArtResourcesTests
{
    /// <summary>
    /// A picture counts as blank when less than a tenth of its sampled pixels differ from the
    /// background.
    /// </summary>
    private const float LeastCoverage = 0.1f;

    private readonly ResourceRegistry registry = new();

    public ArtResourcesTests() => ArtResources.Register(registry);

    [Fact]
    public void No_sprite_is_blank_and_no_two_things_share_a_picture()
    {
        // Keys that lead to an equal sprite are reduced to the first in ordinal order, so a sprite
        // registered under two keys is not taken for two things that look alike.
        var sprites = registry.KeysOf<Sprite>()
            .Order(StringComparer.Ordinal)
            .Select(key => (Key: key, Sprite: Load<Sprite>(key)))
            .DistinctBy(entry => entry.Sprite);

        var prints = ContactSheet.Draw("art", columns: 18, [.. sprites.Select(entry => new ContactSheet.Picture(
            entry.Key, (painter, area) => painter.Sprite(entry.Sprite, area.Fit(entry.Sprite.Size))))]);

        Assert.DoesNotContain(prints, print => print.Coverage < LeastCoverage);
        Assert.All(prints.GroupBy(print => print.Fingerprint), alike => Assert.Single(alike));
    }

    [Theory]
    [InlineData("UI/Character/SpineObjects/", "idle", 0.29f)]
    [InlineData("UI/Character/SpineObjects/", "ready", 0.14f)]
    [InlineData("UI/Character/SpineObjects/", "boring", 0.31f)]
    [InlineData("Chests/Models/", "Open", 0.2f)]
    [InlineData("QuickChat/SpineEmoji/", "loop", 0.13f)]
    public void Every_animated_drawing_moves_through_its_clip(string folder, string clip, float secondsApart)
    {
        const int Frames = 9;
        var keys = registry.KeysOf<Skeleton>().Where(key => key.StartsWith(folder, StringComparison.Ordinal));

        // The frames of one key follow each other directly. The check by chunks of nine below
        // relies on that order.
        var prints = ContactSheet.Draw($"art-{clip}", Frames, [..
            from key in keys.Order(StringComparer.Ordinal)
            from frame in Enumerable.Range(0, Frames)
            select new ContactSheet.Picture(key[folder.Length..], (painter, area) =>
            {
                // Each cell starts a new track, so the time counts from the start of the clip: the
                // last frame of "idle" is drawn at 8 * 0.29 = 2.32 seconds.
                var track = new SkeletonTrack(Load<Skeleton>(key));
                track.Set(clip);
                track.Advance(frame * secondsApart);
                track.Paint(painter, area.Fit(track.Skeleton.Drawing.Size));
            })]);

        Assert.DoesNotContain(prints, print => print.Coverage < LeastCoverage);
        // At least 9 / 2 = 4 of the nine frames must differ. The rest may repeat, as when a clip
        // holds a pose or comes back to one.
        Assert.All(prints.Chunk(Frames), strip =>
            Assert.InRange(strip.DistinctBy(print => print.Fingerprint).Count(), Frames / 2, Frames));
    }

    [Fact]
    public void A_chest_stays_shut_until_its_trigger_and_is_open_when_its_animator_ends()
    {
        using var host = new HeadlessHost(new RuntimeOptions { Resources = registry });
        var canvas = new Node("Canvas").With(new Canvas());
        Stage.Add(canvas);
        var model = Resources.Spawn("Chests/Models/goldenChest", canvas);
        var animator = model.Get<Animator>();

        host.Run(1);
        Assert.False(ShowsSomethingAboveTheLid());

        animator.Trigger("Open");
        host.RunUntil(() => animator.NormalizedTime >= 1);
        host.Screenshot(Screenshots.PathOf("art-opened-chest"));
        Assert.True(ShowsSomethingAboveTheLid());
        Assert.Equal("Open", model.FindInChildren<SkeletonGraphic>()?.Track.Current);

        // Compares a pixel above the middle of the screen with the top left corner, which stands
        // for the empty background. Any other colour there means that something has risen out of
        // the chest.
        bool ShowsSomethingAboveTheLid()
        {
            const int TossedCardHeight = 150;
            using var screen = host.Draw();
            var aboveTheLid = screen.PixelAt(screen.Width / 2, screen.Height / 2 - TossedCardHeight);
            return aboveTheLid != screen.PixelAt(0, 0);
        }
    }

    /// <summary>
    /// IsType fails on null, so a missing key ends the test here, and it asks for exactly T, not a
    /// class derived from it.
    /// </summary>
    private T Load<T>(string key) where T : class => Assert.IsType<T>(registry.Find<T>(key));
}
