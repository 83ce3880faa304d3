using System.Numerics;
using SDL;
using Strivora.Engine.Drawing;
using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>The native window, drawn by the graphics card where there is one.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const int StartWidth = 1280;
    private const int StartHeight = 720;
    private const int LeastWidth = 640;
    private const int LeastHeight = 360;

    private readonly SDL_Window* handle;
    private readonly IPresenter presenter;

    public Window(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Left to itself the library falls back to drivers that draw nowhere, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland", SDL_HintPriority.SDL_HINT_DEFAULT);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open the window on ({SDL_GetError()}).");

        OpenGlPresenter.Prepare();
        handle = DirectRendering.MayBeOffered() ? Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL) : null;
        if (OpenGlPresenter.TryOpen(handle) is { } accelerated)
        {
            presenter = accelerated;
        }
        else
        {
            if (handle is not null)
                SDL_DestroyWindow(handle);
            handle = Create(title, 0);
            presenter = handle is not null
                ? new MemoryPresenter(handle)
                : throw new LaunchException($"The window cannot be opened ({SDL_GetError()}).");
        }

        SDL_SetWindowMinimumSize(handle, LeastWidth, LeastHeight);
        SDL_StartTextInput(handle);
        SDL_ShowWindow(handle);
        Surface.Resize(PixelSize.Width, PixelSize.Height);
    }

    public Surface Surface => presenter.Surface;

    public bool UsesGraphicsCard => presenter is OpenGlPresenter;

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return (width, height);
        }
    }

    public bool IsVisible => !Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    /// <summary>A pointer position of the system as the game counts it: in pixels, from the bottom left.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(handle);
        return new Vector2(x * density, PixelSize.Height - (y * density));
    }

    public void SetIcon(byte[] png)
    {
        fixed (byte* bytes = png)
        {
            var icon = SDL_LoadPNG_IO(SDL_IOFromConstMem((nint)bytes, (nuint)png.Length), true);
            SDL_SetWindowIcon(handle, icon);
            SDL_DestroySurface(icon);
        }
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(handle, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>Readies <see cref="Surface"/> for a frame of the window's size; false when it cannot be shown.</summary>
    public bool Prepare(int width, int height) => presenter.Prepare(width, height);

    public void Present(ChangedArea changes) => presenter.Present(changes);

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    /// <summary>
    /// The canvas's own size where the screen has room for it, else the largest of its shape that fits the screen's
    /// usable part, so that no edge of a page starts off the screen.
    /// </summary>
    private static (int Width, int Height) StartSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
            return (StartWidth, StartHeight);

        var scale = Math.Min(1, Math.Min((double)usable.w / StartWidth, (double)usable.h / StartHeight));
        return (Math.Max(LeastWidth, (int)(StartWidth * scale)), Math.Max(LeastHeight, (int)(StartHeight * scale)));
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags extra)
    {
        var (width, height) = StartSize();
        return SDL_CreateWindow(
            title,
            width,
            height,
            extra | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    private bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(handle) & flags) != 0;
}
