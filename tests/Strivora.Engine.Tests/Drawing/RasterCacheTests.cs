/*
 * Checks when the raster cache makes an image, which one it hands out meanwhile and which it
 * drops. The tests ask for images by key and size, end frames by hand and read the count of images
 * made, which shows a hit or a miss without looking at pixels. Further tests turn keys into images
 * directly, without a cache, and look at their pixels, their alpha type and the memory they cost.
 * The small shapes at the end serve as keys that are cheap, slow or nested.
 */
using SkiaSharp;
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Tests.Drawing;

public sealed class RasterCacheTests
{
    private const int BytesOfOne = 100 * 100 * 4;
    private static readonly SKSizeI AtRest = new(100, 100);

    /// <summary>
    /// There is room for eight images at rest, 320,000 bytes in all.
    /// </summary>
    private readonly RasterCache cache = new(budgetBytes: 8 * BytesOfOne);

    [Fact]
    public void One_image_serves_a_whole_pop_and_a_size_that_lasts_gets_its_own()
    {
        // The sizes swing past 100 and settle there, as in a pop, and the one image made at the
        // rest size is scaled for all of them.
        foreach (var side in new[] { 5, 30, 60, 90, 112, 106, 100, 100 })
            Frame(side);
        Assert.Equal(1, cache.Rasterized);

        var shown = Enumerable.Range(0, 10).Select(_ => Frame(110)).ToList();
        // At 110 the first frame still gets the image of 100; only when the size has lasted some
        // frames is a second image made for it.
        Assert.Equal((100, 110, 2), (shown[0], shown[^1], cache.Rasterized));

        int Frame(int side)
        {
            var width = cache.Suitable(Key(0), new SKSizeI(side, side), AtRest).Width;
            cache.EndFrame();
            return width;
        }
    }

    [Fact]
    public void Deferred_misses_stand_in_blank_and_are_made_together_once_each()
    {
        cache.DefersMisses = true;
        var first = cache.Exact(Key(0), AtRest);
        cache.Exact(Key(0), AtRest);
        cache.Suitable(Key(1), AtRest, AtRest);
        // The misses were only noted so far: three requests for two keys, which is why two images
        // are made below.
        cache.DefersMisses = false;
        Assert.Equal((RasterCache.Blank, 0), (first, cache.Rasterized));

        Assert.True(cache.MakeDeferred());
        Assert.Equal(2, cache.Rasterized);
        Assert.Equal(AtRest.Width, cache.Exact(Key(0), AtRest).Width);
        Assert.Equal(2, cache.Rasterized);
        Assert.False(cache.MakeDeferred());
    }

    [Fact]
    public void The_cache_keeps_to_its_budget_by_dropping_what_was_not_drawn_for_longest()
    {
        // This image is drawn in every frame, so it is never the one left undrawn for longest,
        // while the 49 others pass through the remaining room.
        var always = cache.Exact(Key(0), AtRest);
        for (var i = 1; i < 50; i++)
        {
            Assert.Same(always, cache.Exact(Key(0), AtRest));
            cache.Exact(Key(i), AtRest);
            cache.EndFrame();
            Assert.InRange(cache.Bytes, 0, 8 * BytesOfOne);
        }
    }

    [Fact]
    public void A_large_image_shown_briefly_outlasts_the_sweeps_that_drop_a_small_one_however_long_either_took()
    {
        // A busy machine takes long over a small image, and a quiet one makes a large plain one quickly.
        var roomy = new RasterCache(budgetBytes: 64L << 20);
        var (backdrop, screen) = (Key(0), new SKSizeI(1280, 720));
        var slow = new RasterKey(new Slow(Milliseconds: 10), new Area(0, 0, 100, 100));
        var shown = (large: roomy.Exact(backdrop, screen), small: roomy.Exact(slow, AtRest));
        for (var i = 0; i < 700; i++)
            roomy.EndFrame();

        // A page that comes back finds its backdrop made, and only its small images made again.
        Assert.Same(shown.large, roomy.Exact(backdrop, screen));
        Assert.NotSame(shown.small, roomy.Exact(slow, AtRest));
        // Two images were made at first, and the small one was made again.
        Assert.Equal(3, roomy.Rasterized);
    }

    [Fact]
    public void An_image_asked_for_ahead_is_made_in_the_background_and_kept_while_asked_for()
    {
        cache.Ahead(Key(0), AtRest);
        cache.EndFrame();
        Assert.Equal(0, cache.Rasterized);

        // A few frames in, it is made on another thread and joins the cache between frames.
        var frames = 0;
        // The sleep gives the other thread time to work, and the limit of 1000 frames turns an
        // image that never comes into a failed check instead of an endless loop.
        while (cache.Rasterized == 0 && frames++ < 1000)
        {
            cache.Ahead(Key(0), AtRest);
            cache.EndFrame();
            Thread.Sleep(1);
        }

        Assert.Equal(1, cache.Rasterized);

        // Asked for ahead, it outlasts the sweeps of images shown once; drawn at last, it is not made again.
        for (var i = 0; i < 700; i++)
        {
            cache.Ahead(Key(0), AtRest);
            cache.EndFrame();
        }

        // With misses deferred, an image that had been dropped would come back as the blank one
        // and leave something for MakeDeferred to do.
        cache.DefersMisses = true;
        Assert.NotSame(RasterCache.Blank, cache.Exact(Key(0), AtRest));
        Assert.Equal((1, false), (cache.Rasterized, cache.MakeDeferred()));
    }

    [Fact]
    public void Images_within_an_image_are_made_apart_from_the_shared_cache_on_any_thread()
    {
        var badge = Sprite.FromSvg(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle cx="5" cy="5" r="5" fill="red"/></svg>""");
        var made = RasterCache.Shared.Rasterized;

        // The index makes each shape unequal to the others, so that no two of the 16 keys are the
        // same, while all of them draw one badge at the same time.
        var images = new SKImage[16];
        Parallel.For(0, images.Length, i =>
            images[i] = new RasterKey(new Badged(badge, i), new Area(0, 0, 100, 100)).Rasterize(AtRest));

        Assert.Equal(made, RasterCache.Shared.Rasterized);
        using var pixels = SKBitmap.FromImage(images[0]);
        Assert.Equal(SKColors.Red, pixels.GetPixel(50, 50));
        Array.ForEach(images, image => image.Dispose());
    }

    [Fact]
    public void A_text_made_after_larger_images_shows_itself_alone_and_a_new_one_costs_little_more_than_its_image()
    {
        var style = new TextStyle { Size = 20, Outline = 0.2f, Shadow = 0.1f };
        RasterKey Text(string text) => new(TextLayout.Of(text, style, Vector2.Zero), new Area(0, 0, 60, 30), SKColors.White);
        var alone = Pixels(Text("1:23").Rasterize(new SKSizeI(60, 30)));

        // A larger red image comes in between, so that anything it left behind in reused memory
        // would show around the text.
        new RasterKey(Sprite.FromSvg(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="red"/></svg>"""),
            new Area(0, 0, 10, 10)).Rasterize(new SKSizeI(300, 200)).Dispose();
        Assert.Equal(alone, Pixels(Text("1:23").Rasterize(new SKSizeI(60, 30))));

        // Lay out the text before measuring, so that only the making of the image is counted. Its
        // pixels alone would take 7,200 bytes, so a limit of 200 leaves no room for a managed copy
        // of them.
        var layout = Text("1:22");
        var before = GC.GetAllocatedBytesForCurrentThread();
        using var image = layout.Rasterize(new SKSizeI(60, 30));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 200);

        static byte[] Pixels(SKImage image)
        {
            using (image)
            using (var bitmap = SKBitmap.FromImage(image))
                return bitmap.GetPixelSpan().ToArray();
        }
    }

    /// <summary>
    /// A square in a viewBox of its own size covers every pixel. An opacity of 0.99 or the bare
    /// corners of a circle are enough to need alpha, for a small image and a large one alike.
    /// </summary>
    [Theory]
    [InlineData("""<rect width="10" height="10" fill="red"/>""", 60, true)]
    [InlineData("""<rect width="10" height="10" fill="red"/>""", 2000, true)]
    [InlineData("""<rect width="10" height="10" fill="red" opacity="0.99"/>""", 60, false)]
    [InlineData("""<circle cx="5" cy="5" r="5" fill="red"/>""", 60, false)]
    [InlineData("""<circle cx="5" cy="5" r="5" fill="red"/>""", 2000, false)]
    public void A_picture_that_covers_all_its_pixels_is_made_opaque_so_that_frames_copy_it(
        string drawing, int side, bool isOpaque)
    {
        var sprite = Sprite.FromSvg($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">{drawing}</svg>""");
        using var image = new RasterKey(sprite, new Area(0, 0, 10, 10)).Rasterize(new SKSizeI(side, side / 2));

        Assert.Equal(isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul, image.AlphaType);
        using var pixels = SKBitmap.FromImage(image);
        Assert.Equal(isOpaque, pixels.GetPixel(0, 0) == SKColors.Red);
    }

    /// <summary>
    /// Records compare by value, so two calls with the same radius give equal keys and find the
    /// same image, while another radius gives another key.
    /// </summary>
    private static RasterKey Key(float radius) => new(new Plate(radius), new Area(0, 0, 100, 100));

    private sealed record Badged(Sprite Badge, int Index) : Shape
    {
        public override void Paint(Painter painter, Area area) => painter.Sprite(Badge, area);
    }

    private sealed record Slow(int Milliseconds) : Shape
    {
        public override void Paint(Painter painter, Area area)
        {
            // Makes a small image slow to produce, to show that the time it took does not keep it
            // in the cache longer.
            Thread.Sleep(Milliseconds);
            painter.Rect(area, Color.White, 0);
        }
    }

    private sealed record Plate(float Radius) : Shape
    {
        public override void Paint(Painter painter, Area area) => painter.Rect(area, Color.White, Radius);
    }
}
