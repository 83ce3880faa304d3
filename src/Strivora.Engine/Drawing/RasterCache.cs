using System.Runtime.InteropServices;
using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>
/// The images of sprites, shapes and texts at the sizes they are drawn, within a bound on memory. While something
/// grows or shrinks an image of a nearby size stands in; it gets its own once a size has lasted a few frames.
/// </summary>
internal sealed class RasterCache(long budgetBytes)
{
    private const long DefaultBudgetBytes = 224L << 20;
    private const int BytesPerPixel = 4;
    private const int FramesToSettle = 3;
    private const int FramesBetweenSweeps = 300;
    private const float MostMagnification = 1.25f;
    private const float MostReduction = 2f;

    // An image that covers a quarter of a 1280 x 720 screen, such as a page's full-screen backdrop, costs far more to
    // make than to keep: it is kept for when its page comes back, though it showed only briefly. Its size decides, not
    // the time that it took to make, which depends on how busy the machine is: the same frames keep the same images.
    private const long CostlyPixels = 1280 * 720 / 4;

    private readonly Dictionary<RasterKey, List<Entry>> entries = [];
    private readonly HashSet<(RasterKey Key, SKSizeI Pixels)> deferred = [];
    private readonly List<(RasterKey Key, SKSizeI Pixels)> making = [];
    private readonly Dictionary<(RasterKey Key, SKSizeI Pixels), (long First, long Last)> wanted = [];
    private readonly Dictionary<(RasterKey Key, SKSizeI Pixels), Task<SKImage>> ahead = [];
    private long frame;

    // Made once, so that a sweep allocates nothing.
    private Predicate<Entry>? isPassing;

    public static RasterCache Shared { get; } = new(DefaultBudgetBytes);

    public long Bytes { get; private set; }

    /// <summary>How many images have been made so far.</summary>
    public int Rasterized { get; private set; }

    /// <summary>
    /// Whether a missing image is only noted, and a blank one stands in, until <see cref="MakeDeferred"/>. A new page
    /// needs dozens of images at once, and made side by side they keep its first frame short.
    /// </summary>
    public bool DefersMisses { get; set; }

    /// <summary>The image that stands in for a deferred one.</summary>
    public static SKImage Blank { get; } = MakeBlank();

    /// <summary>What a deferred miss is given; it is never stored.</summary>
    private static Entry StandIn { get; } = new(Blank, new SKSizeI(1, 1), 0);

    /// <summary>An image of exactly that size.</summary>
    public SKImage Exact(in RasterKey key, SKSizeI pixels)
    {
        var sizes = SizesOf(key);
        return Use(Find(sizes, pixels) ?? Add(sizes, key, pixels));
    }

    /// <summary>
    /// An image fit to be drawn at that size now. <paramref name="atRest"/> is the size that the thing has when no
    /// motion scales it: one image of that size serves a whole opening motion.
    /// </summary>
    public SKImage Suitable(in RasterKey key, SKSizeI pixels, SKSizeI atRest)
    {
        var sizes = SizesOf(key);
        if (Find(sizes, pixels) is { } exact)
            return Use(exact);

        if (pixels == atRest && sizes.Count == 0 || HasSettled(key, pixels))
            return Use(Add(sizes, key, pixels));

        if (Nearest(sizes, pixels) is { } near)
            return Use(near);

        return Exact(key, atRest.Width * MostMagnification >= pixels.Width ? atRest : pixels);
    }

    /// <summary>An image of exactly that size, once it has been asked for in several frames running.</summary>
    public SKImage? Lasting(in RasterKey key, SKSizeI pixels)
    {
        if (entries.TryGetValue(key, out var sizes) && Find(sizes, pixels) is { } entry)
            return Use(entry);

        return HasSettled(key, pixels) ? Exact(key, pixels) : null;
    }

    /// <summary>
    /// Keeps an image at hand for something not yet shown, such as the backdrop of a page that may open next. Once it
    /// has been asked for in several frames running it is made on another thread, and kept while it is asked for.
    /// </summary>
    public void Ahead(in RasterKey key, SKSizeI pixels)
    {
        if (entries.TryGetValue(key, out var sizes) && Find(sizes, pixels) is { } entry)
        {
            Use(entry);
            return;
        }

        var request = (key, pixels);
        if (HasSettled(key, pixels) && !ahead.ContainsKey(request))
            ahead[request] = MakeInBackground(key, pixels);
    }

    // Apart, so that an image asked for ahead that is already made allocates no closure.
    private static Task<SKImage> MakeInBackground(RasterKey key, SKSizeI pixels) => Task.Run(() => key.Rasterize(pixels));

    /// <summary>Drops images between frames, when no drawing refers to them, and what texts and tints they are found by.</summary>
    public void EndFrame()
    {
        TextLayout.EndFrame();
        ColorFilters.EndFrame();
        if (ahead.Count > 0)
            TakeAhead();

        if (frame % FramesBetweenSweeps == 0)
            DropPassing();

        if (Bytes > budgetBytes)
            DropOldest();

        foreach (var (request, frames) in wanted)
        {
            if (frames.Last < frame)
                wanted.Remove(request);
        }

        frame++;
    }

    // The images made on other threads join the cache between frames, unless a frame needed one first.
    private void TakeAhead()
    {
        foreach (var (request, making) in ahead)
        {
            if (!making.IsCompleted)
                continue;

            ahead.Remove(request);
            if (!making.IsCompletedSuccessfully)
                continue;

            var sizes = SizesOf(request.Key);
            if (Find(sizes, request.Pixels) is null)
                Use(Store(sizes, new Entry(making.Result, request.Pixels, frame)));
            else
                making.Result.Dispose();
        }
    }

    private static Entry? Find(List<Entry> sizes, SKSizeI pixels)
    {
        foreach (var entry in sizes)
        {
            if (entry.Pixels == pixels)
                return entry;
        }

        return null;
    }

    private static Entry? Nearest(List<Entry> sizes, SKSizeI pixels)
    {
        Entry? best = null;
        var bestError = float.MaxValue;
        foreach (var entry in sizes)
        {
            var x = (float)pixels.Width / entry.Pixels.Width;
            var y = (float)pixels.Height / entry.Pixels.Height;
            var error = MathF.Abs(x - 1) + MathF.Abs(y - 1);
            if (MathF.Max(x, y) <= MostMagnification && MathF.Min(x, y) >= 1 / MostReduction && error < bestError)
                (best, bestError) = (entry, error);
        }

        return best;
    }

    private List<Entry> SizesOf(in RasterKey key) =>
        CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out _) ??= [];

    private bool HasSettled(in RasterKey key, SKSizeI pixels)
    {
        ref var frames = ref CollectionsMarshal.GetValueRefOrAddDefault(wanted, (key, pixels), out var known);
        frames = (known ? frames.First : frame, frame);
        return frame - frames.First >= FramesToSettle;
    }

    /// <summary>Makes the images noted while misses were deferred, side by side; false when there were none.</summary>
    public bool MakeDeferred()
    {
        if (deferred.Count == 0)
            return false;

        making.Clear();
        making.AddRange(deferred);
        deferred.Clear();

        // The usual case, a text or a few that have just changed, such as a score and its banner, is made at once: a
        // parallel loop would allocate far more.
        if (making.Count == 1 || making.TrueForAll(static wanted => wanted.Key.Source is TextLayout))
        {
            foreach (var (key, pixels) in making)
                Store(SizesOf(key), new Entry(key.Rasterize(pixels), pixels, frame));
            return true;
        }

        var images = Rasterize(making);
        for (var i = 0; i < making.Count; i++)
            Store(SizesOf(making[i].Key), new Entry(images[i], making[i].Pixels, frame));

        return true;
    }

    // Apart, so that a frame with nothing to make allocates no closure.
    private static SKImage[] Rasterize(List<(RasterKey Key, SKSizeI Pixels)> wanted)
    {
        var images = new SKImage[wanted.Count];
        Parallel.For(0, wanted.Count, i => images[i] = wanted[i].Key.Rasterize(wanted[i].Pixels));
        return images;
    }

    private static SKImage MakeBlank()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private Entry Add(List<Entry> sizes, in RasterKey key, SKSizeI pixels)
    {
        if (DefersMisses)
        {
            deferred.Add((key, pixels));
            return StandIn;
        }

        return Store(sizes, new Entry(key.Rasterize(pixels), pixels, frame));
    }

    private Entry Store(List<Entry> sizes, Entry entry)
    {
        sizes.Add(entry);
        Bytes += entry.Bytes;
        Rasterized++;
        return entry;
    }

    private SKImage Use(Entry entry)
    {
        entry.LastUsed = frame;
        return entry.Image;
    }

    // Counters, clocks and filling bars leave a trail of images that were shown briefly and will not be again.
    private void DropPassing() => Drop(isPassing ??= IsPassing);

    private bool IsPassing(Entry entry) =>
        !entry.IsCostly && entry.LastUsed - entry.Made < FramesBetweenSweeps / 4 && frame - entry.LastUsed > FramesBetweenSweeps;

    private void DropOldest()
    {
        var kept = 0L;
        var oldestKept = frame;
        foreach (var entry in entries.Values.SelectMany(sizes => sizes).OrderByDescending(entry => entry.LastUsed))
        {
            kept += entry.Bytes;
            if (kept > budgetBytes * 3 / 4)
            {
                oldestKept = Math.Min(frame, entry.LastUsed + 1);
                break;
            }
        }

        Drop(entry => entry.LastUsed < oldestKept);
    }

    private void Drop(Predicate<Entry> isUnwanted)
    {
        foreach (var (key, sizes) in entries)
        {
            for (var i = sizes.Count - 1; i >= 0; i--)
            {
                if (!isUnwanted(sizes[i]))
                    continue;

                Bytes -= sizes[i].Bytes;
                sizes[i].Image.Dispose();
                sizes.RemoveAt(i);
            }

            if (sizes.Count == 0)
                entries.Remove(key);
        }
    }

    private sealed record Entry(SKImage Image, SKSizeI Pixels, long Made)
    {
        public long LastUsed { get; set; }

        public long Bytes => (long)Pixels.Width * Pixels.Height * BytesPerPixel;

        public bool IsCostly => (long)Pixels.Width * Pixels.Height >= CostlyPixels;
    }
}
