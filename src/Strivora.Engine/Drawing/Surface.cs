using SkiaSharp;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Drawing;

/// <summary>The pixels that frames are drawn into: a window's, through OpenGL, or some in memory.</summary>
public sealed class Surface : IDisposable
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;

    private readonly GRContext? gpu;
    private readonly bool isStill;
    private readonly ChangedArea changes = new();
    private FrameRecord shown = new();
    private FrameRecord sketched = new();
    private (nint Address, int BytesPerRow) pixels;
    private (nint Address, int BytesPerRow) borrowed;
    private SKSurface surface;
    private Painter painter;
    private SKNoDrawCanvas sketchCanvas;
    private Painter sketch;

    private Surface(GRContext? gpu, int width, int height, bool isStill)
    {
        this.gpu = gpu;
        this.isStill = isStill;
        (Width, Height) = (width, height);
        (surface, painter) = Open();
        (sketchCanvas, sketch) = OpenSketch();
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// Where a surface in memory keeps its rows of blue, green, red and alpha bytes, until it is resized or drawn
    /// into other pixels.
    /// </summary>
    public (nint Address, int BytesPerRow) Pixels => pixels;

    /// <summary>A surface for single pictures, in which everything is sharp from the first frame.</summary>
    public static Surface InMemory(int width, int height) => new(null, width, height, isStill: true);

    /// <summary>A surface in memory for frame after frame, which a window shows from <see cref="Pixels"/>.</summary>
    public static Surface ForProcessor(int width, int height) => new(null, width, height, isStill: false);

    /// <summary>The window of the current OpenGL context, which needs 8 stencil bits and no multisampling.</summary>
    /// <exception cref="NotSupportedException">The context cannot be drawn with.</exception>
    public static Surface ForOpenGl(Func<string, nint> findFunction, int width, int height)
    {
        // Under GLX every name resolves, and calling the EGL functions found that way crashes.
        using var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        var gpu = (functions is null ? null : GRContext.CreateGl(functions))
            ?? throw new NotSupportedException("The graphics driver does not offer OpenGL 3.3.");
        return new Surface(gpu, width, height, isStill: false);
    }

    /// <summary>Gives the surface a new size; one that drew into pixels kept elsewhere has memory of its own again.</summary>
    public void Resize(int width, int height)
    {
        if ((width, height) == (Width, Height) && borrowed.Address == 0)
            return;

        Reopen(width, height, default);
    }

    /// <summary>
    /// Draws the next frames straight into pixels that the caller keeps, laid out as <see cref="Pixels"/> are, such
    /// as a window's: nothing then needs copying to show them. New pixels hold none of the frames drawn so far, so
    /// the next frame after a change of place or size is drawn in full.
    /// </summary>
    /// <exception cref="InvalidOperationException">The surface is drawn by the graphics card.</exception>
    public void DrawInto(nint address, int bytesPerRow, int width, int height)
    {
        if (gpu is not null)
            throw new InvalidOperationException("A surface on the graphics card has no pixels in memory.");

        if ((address, bytesPerRow) != borrowed || (width, height) != (Width, Height))
            Reopen(width, height, (address, bytesPerRow));
    }

    /// <summary>Has the next frame drawn in full, as when what the surface shows has been lost.</summary>
    public void Invalidate() => shown.Clear();

    /// <summary>Clears the surface for a frame, which is finished when the result is disposed.</summary>
    public Frame BeginFrame(Color background)
    {
        surface.Canvas.Clear(background.ToSkia());
        return new Frame(this, endsCacheFrame: true);
    }

    /// <summary>
    /// Draws a frame where <see cref="EndSketch"/> found it to differ, a rectangle at a time: a smoothed outline comes
    /// out as in a full drawing within a clip of one rectangle that holds it whole, but not within a clip of several.
    /// </summary>
    internal void DrawChanges(ChangedArea changes, Color background, Action<Painter> paint)
    {
        if (changes.IsWhole)
        {
            using var frame = BeginFrame(background, part: null);
            paint(frame.Painter);
            return;
        }

        foreach (var rect in changes.Rects)
        {
            using var frame = BeginFrame(background, rect);
            paint(frame.Painter);
        }
    }

    /// <summary>Clears a part of the surface that a frame draws afresh, or all of it with none.</summary>
    private Frame BeginFrame(Color background, PixelRect? part)
    {
        var frame = new Frame(this, endsCacheFrame: false);
        if (part is { } rect)
        {
            painter.Drawn = rect;
            surface.Canvas.ClipRect(SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height));
        }

        surface.Canvas.Clear(background.ToSkia());
        return frame;
    }

    /// <summary>
    /// Draws nothing, on a canvas of the surface's size: what is drawn with it tells which images a frame will need,
    /// and what the frame will draw where.
    /// </summary>
    internal Painter Sketch => sketch;

    /// <summary>Starts a record of the next frame, which <see cref="Sketch"/> writes.</summary>
    internal void BeginSketch()
    {
        sketched.Clear();
        sketch.Record = sketched;
    }

    /// <summary>
    /// Where the frame just sketched differs from the one that the surface shows, or all of it when it is to be
    /// drawn in full. From now on the surface counts as showing the sketched frame.
    /// </summary>
    internal ChangedArea EndSketch(Color background, bool inFull)
    {
        sketched.Background = background;
        changes.Reset(Width, Height);
        sketched.CompareTo(shown, changes);

        // A window's buffers on the graphics card are not kept from one frame to the next.
        if (inFull || (gpu is not null && !changes.IsEmpty))
            changes.AddWhole();

        (shown, sketched) = (sketched, shown);
        return changes;
    }

    /// <summary>The colour of a pixel, counted from the top left corner.</summary>
    public Color PixelAt(int x, int y)
    {
        using var pixel = new SKBitmap(1, 1, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, x, y);
        return pixel.GetPixel(0, 0).ToColor();
    }

    public byte[] ToPng()
    {
        using var image = surface.Snapshot();
        using var inMemory = image.ToRasterImage();
        using var pixels = inMemory.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return data?.ToArray() ?? throw new InvalidOperationException("The picture could not be encoded.");
    }

    public void Dispose()
    {
        Close();
        gpu?.Dispose();
    }

    private void Reopen(int width, int height, (nint Address, int BytesPerRow) into)
    {
        Close();
        (Width, Height, borrowed) = (width, height, into);
        (surface, painter) = Open();
        (sketchCanvas, sketch) = OpenSketch();
        Invalidate();
    }

    private (SKSurface, Painter) Open()
    {
        SKSurface? opened;
        var info = new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (gpu is null)
        {
            opened = borrowed.Address != 0
                ? SKSurface.Create(info, borrowed.Address, borrowed.BytesPerRow)
                : SKSurface.Create(info);
        }
        else
        {
            using var window = new GRBackendRenderTarget(
                Width, Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            opened = SKSurface.Create(gpu, window, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        if (opened is null)
            throw new NotSupportedException($"A surface of {Width} x {Height} pixels could not be made.");

        if (gpu is null)
        {
            using var memory = opened.PeekPixels();
            pixels = (memory.GetPixels(), memory.RowBytes);
        }

        return (opened, new Painter(opened.Canvas, isStill) { OnGpu = gpu is not null });
    }

    private (SKNoDrawCanvas, Painter) OpenSketch()
    {
        var canvas = new SKNoDrawCanvas(Width, Height);
        return (canvas, new Painter(canvas, isStill) { OnGpu = gpu is not null });
    }

    private void Close()
    {
        ((IDisposable)painter).Dispose();
        surface.Dispose();
        ((IDisposable)sketch).Dispose();
        sketchCanvas.Dispose();
    }

    /// <summary>
    /// One frame being drawn, in pixels from the top left corner. A picture drawn on its own ends the raster cache's
    /// frame; a game's frame does that itself, once for all the surfaces that it is drawn onto.
    /// </summary>
    public readonly ref struct Frame(Surface target, bool endsCacheFrame)
    {
        private readonly Painter.Scope scope = target.painter.Save();

        public Painter Painter => target.painter;

        public void Dispose()
        {
            scope.Dispose();
            target.painter.Drawn = null;
            target.gpu?.Flush();
            if (endsCacheFrame)
                RasterCache.Shared.EndFrame();
        }
    }
}
