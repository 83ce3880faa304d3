using SDL;
using Strivora.Engine.Drawing;
using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>Draws with the processor and copies each frame to the window.</summary>
internal sealed unsafe class MemoryPresenter : IPresenter
{
    private readonly SDL_Window* window;

    public MemoryPresenter(SDL_Window* window)
    {
        this.window = window;

        // Otherwise the copy would go through the emulated OpenGL after all. Only X11 and Windows can do without.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public Surface Surface { get; } = Surface.ForProcessor(1, 1);

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        // The window may have been resized since the frame began.
        var (width, height) = (Math.Min(Surface.Width, target->w), Math.Min(Surface.Height, target->h));
        var (address, bytesPerRow) = Surface.Pixels;
        SDL_ConvertPixels(
            width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, address, bytesPerRow,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => Surface.Dispose();
}
