using SDL;
using Strivora.Engine.Drawing;
using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>
/// Draws with the processor. Where the window keeps its pixels as a frame is drawn, the frames are drawn straight
/// into them; elsewhere each frame's changes are converted into the window's.
/// </summary>
internal sealed unsafe class MemoryPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private readonly SDL_Rect[] rects = new SDL_Rect[ChangedArea.MostRects];
    private SDL_Surface* target;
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

    public bool Prepare(int width, int height)
    {
        // The window keeps its pixels until it is resized, and then makes new ones, which may lie where the old did.
        var current = SDL_GetWindowSurface(window);
        if (current is null)
            return false;

        if (current != target)
        {
            target = current;
            Surface.Invalidate();
        }

        if (IsDrawnInto(target))
            Surface.DrawInto((nint)target->pixels, target->pitch, target->w, target->h);
        else
            Surface.Resize(width, height);

        return true;
    }

    public void Present(ChangedArea changes)
    {
        if (target is null)
            return;

        if (IsDrawnInto(target))
        {
            Show(changes.Rects, new PixelRect(0, 0, target->w, target->h), copies: false);
            return;
        }

        // A window surface made anew, as after a resize, holds none of the earlier frames.
        var whole = new PixelRect(0, 0, Math.Min(Surface.Width, target->w), Math.Min(Surface.Height, target->h));
        if (target != shown || (target->w, target->h) != shownSize)
        {
            shown = target;
            shownSize = (target->w, target->h);
            Convert(whole);
            SDL_UpdateWindowSurface(window);
            return;
        }

        Show(changes.Rects, whole, copies: true);
    }

    public void Dispose() => Surface.Dispose();

    private static bool IsDrawnInto(SDL_Surface* surface) =>
        surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    private void Show(ReadOnlySpan<PixelRect> changes, PixelRect whole, bool copies)
    {
        var count = 0;
        foreach (var change in changes)
        {
            var rect = change.Intersect(whole);
            if (rect.IsEmpty)
                continue;

            if (copies)
                Convert(rect);
            rects[count++] = new SDL_Rect { x = rect.X, y = rect.Y, w = rect.Width, h = rect.Height };
        }

        fixed (SDL_Rect* first = rects)
            SDL_UpdateWindowSurfaceRects(window, first, count);
    }

    private void Convert(PixelRect rect)
    {
        // Whole rows: where both sides lay out their rows alike, the conversion copies height times a row's length
        // from the first pixel, whatever the width asked, and a rectangle off the left edge would run past the last row.
        var (address, bytesPerRow) = Surface.Pixels;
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
