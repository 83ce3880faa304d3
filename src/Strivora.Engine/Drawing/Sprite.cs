using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>
/// A picture that is rasterised at whatever size it is drawn. Its parts and recoloured versions are made once and
/// kept, so asking for them again is cheap.
/// </summary>
public sealed class Sprite
{
    private const int MostDownloadedPixels = 4096 * 4096;

    private static readonly SKSamplingOptions Resampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly ConcurrentDictionary<(string Recipe, Area? Crop), Sprite> derived = new();
    private readonly SvgSource? svg;
    private readonly SKImage? photo;
    private readonly Lazy<Area> bounds;

    /// <param name="svg">The drawing.</param>
    /// <param name="crop">The part of it to show; with none, as much as has something drawn in it.</param>
    internal Sprite(SvgSource svg, Area? crop)
    {
        this.svg = svg;
        bounds = crop is { } given ? new Lazy<Area>(given) : new Lazy<Area>(svg.MeasureInk);
    }

    private Sprite(SKImage photo)
    {
        this.photo = photo;
        bounds = new Lazy<Area>(new Area(0, 0, photo.Width, photo.Height));
    }

    /// <summary>What the sprite shows of its drawing, in the drawing's own coordinates.</summary>
    public Area Bounds => bounds.Value;

    /// <summary>The natural size: in the units of the drawing, or in pixels.</summary>
    public Vector2 Size => Bounds.Size;

    internal SvgSource Svg => svg ?? throw new InvalidOperationException("The sprite is not an SVG drawing.");

    /// <summary>Each top-level element as a sprite of its own, from the back to the front.</summary>
    internal (string? Id, Sprite Sprite)[] Layers =>
        field ??= [.. Svg.Layers.Select(layer => (SvgSource.IdOf(layer), new Sprite(Svg.Only([layer]), null)))];

    /// <exception cref="FormatException">The text is not an SVG document with a size.</exception>
    public static Sprite FromSvg(string text)
    {
        var source = SvgSource.Parse(text);
        return new Sprite(source, source.ViewBox);
    }

    /// <summary>
    /// The sprite in a downloaded PNG, JPEG, WebP or SVG file, or none when the bytes are no picture.
    /// </summary>
    public static Sprite? FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;

        if (SKImage.FromEncodedData(bytes) is { } encoded)
        {
            var fits = (long)encoded.Width * encoded.Height <= MostDownloadedPixels;
            return fits && encoded.ToRasterImage(ensurePixelData: true) is { } photo ? new Sprite(photo) : null;
        }

        try
        {
            var sprite = FromSvg(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
            return sprite.Svg.Picture is null ? null : sprite;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The SVG library has no exception of its own for a document that makes no sense.
            return null;
        }
    }

    /// <summary>
    /// Reads the drawings in the background, so that the first frame to show them does not stall. It keeps to a few
    /// threads of its own: a frame that needs a drawing at once reads it itself, and the shared pool stays free for
    /// the frame's own work.
    /// </summary>
    public static Task Preload(IEnumerable<Sprite> sprites, int threads)
    {
        var next = sprites.GetEnumerator();
        var readers = Enumerable.Range(0, Math.Max(1, threads)).Select(_ => new TaskCompletionSource()).ToList();
        foreach (var reader in readers)
        {
            new Thread(() => ReadAll(next, reader)) { IsBackground = true, Priority = ThreadPriority.BelowNormal }
                .Start();
        }

        return Task.WhenAll(readers.Select(reader => reader.Task));
    }

    private static void ReadAll(IEnumerator<Sprite> next, TaskCompletionSource done)
    {
        try
        {
            while (true)
            {
                Sprite sprite;
                lock (next)
                {
                    if (!next.MoveNext())
                        break;
                    sprite = next.Current;
                }

                _ = (sprite.svg?.Picture, sprite.Bounds);
            }

            done.SetResult();
        }
        catch (Exception error)
        {
            // The frame that shows the drawing meets the same fault, and reports it.
            done.SetException(error);
        }
    }

    /// <summary>Whether the drawing has a top-level group of that name.</summary>
    public bool HasPart(string group) => Svg.Layers.Any(layer => SvgSource.IdOf(layer) == group);

    /// <summary>Only the named top-level groups, cropped closely: a figure's "head", say.</summary>
    public Sprite Part(params string[] groups) => PartOf(groups, null);

    /// <summary>The named top-level groups (all of the drawing when none is named) within a crop.</summary>
    public Sprite Part(Area crop, params string[] groups) => PartOf(groups, crop);

    /// <summary>
    /// The drawing with fill, stroke and gradient colours replaced, each written as the file writes it.
    /// </summary>
    public Sprite Recolored(params (string From, string To)[] swaps) =>
        derived.GetOrAdd((string.Concat(swaps), null), _ => new Sprite(Svg.Recolored(swaps), Bounds));

    /// <summary>The drawing cut to the oval that fills its bounds.</summary>
    public Sprite Rounded() => derived.GetOrAdd((nameof(Rounded), null), _ => new Sprite(Svg.InOval(Bounds), Bounds));

    /// <summary>The sprite as a picture file on a clear ground. Any thread may ask for it.</summary>
    public byte[] ToPng(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        Paint(surface.Canvas);
        using var image = surface.Snapshot();
        using var file = image.Encode();
        return file.ToArray();
    }

    internal void Paint(SKCanvas canvas)
    {
        if (photo is not null)
        {
            canvas.DrawImage(photo, 0, 0, Resampling);
        }
        else if (Svg.Picture is { } picture)
        {
            canvas.Translate((Svg.ViewBox.TopLeft - Bounds.TopLeft).ToSkia());
            canvas.DrawPicture(picture);
        }
    }

    private Sprite PartOf(string[] groups, Area? crop) =>
        derived.GetOrAdd(($"#{string.Join('#', groups)}", crop), _ => new Sprite(Only(groups), crop));

    private SvgSource Only(string[] groups) => groups.Length == 0
        ? Svg
        : Svg.Only(groups.Select(group => Svg.Layers.FirstOrDefault(layer => SvgSource.IdOf(layer) == group)
            ?? throw new ArgumentException($"The drawing has no top-level group \"{group}\".", nameof(groups))));
}
