using SDL;
using Strivora.Engine.Drawing;
using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>Draws with the processor and copies each frame to the window.</summary>
internal sealed unsafe class MemoryPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private readonly SDL_Rect[] rects = new SDL_Rect[ChangedArea.MostRects];
    private SDL_Surface* shown;
    private (int Width, int Height) shownSize;

    public MemoryPresenter(SDL_Window* window)
    {
        this.window = window;

        // Otherwise the copy would go through the emulated OpenGL after all. Only X11 and Windows can do without.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public Surface Surface { get; } = Surface.ForProcessor(1, 1);

    public void Present(ChangedArea changes)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        // A window surface made anew, as after a resize, holds none of the earlier frames.
        var whole = new PixelRect(0, 0, Math.Min(Surface.Width, target->w), Math.Min(Surface.Height, target->h));
        if (target != shown || (target->w, target->h) != shownSize)
        {
            shown = target;
            shownSize = (target->w, target->h);
            Copy(target, whole);
            SDL_UpdateWindowSurface(window);
            return;
        }

        var count = 0;
        foreach (var change in changes.Rects)
        {
            var rect = change.Intersect(whole);
            if (rect.IsEmpty)
                continue;

            Copy(target, rect);
            rects[count++] = new SDL_Rect { x = rect.X, y = rect.Y, w = rect.Width, h = rect.Height };
        }

        fixed (SDL_Rect* first = rects)
            SDL_UpdateWindowSurfaceRects(window, first, count);
    }

    public void Dispose() => Surface.Dispose();

    private void Copy(SDL_Surface* target, PixelRect rect)
    {
        var (address, bytesPerRow) = Surface.Pixels;
        if (target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            // The window keeps its pixels as the surface does: each row of the rectangle is copied as it is.
            var rowBytes = rect.Width * 4;
            for (var y = rect.Y; y < rect.Bottom; y++)
            {
                var from = new ReadOnlySpan<byte>((byte*)address + (y * bytesPerRow) + (rect.X * 4), rowBytes);
                from.CopyTo(new Span<byte>((byte*)target->pixels + (y * target->pitch) + (rect.X * 4), rowBytes));
            }

            return;
        }

        // Whole rows: where both sides lay out their rows alike, the conversion copies height times a row's length
        // from the first pixel, whatever the width asked, and a rectangle off the left edge would run past the last row.
        rect = new PixelRect(0, rect.Y, Math.Min(Surface.Width, target->w), rect.Height);
        var bytesPerPixel = SDL_BYTESPERPIXEL(target->format);
        SDL_ConvertPixels(
            rect.Width,
            rect.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            address + (rect.Y * bytesPerRow) + (rect.X * 4),
            bytesPerRow,
            target->format,
            (nint)target->pixels + (rect.Y * target->pitch) + (rect.X * bytesPerPixel),
            target->pitch);
    }
}
