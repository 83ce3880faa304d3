using System.Numerics;
using SDL;
using Strivora.Engine.Drawing;
using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>The native window with its OpenGL context.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const int StartWidth = 1280;
    private const int StartHeight = 720;
    private const int LeastWidth = 640;
    private const int LeastHeight = 360;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;

    public Window(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Left to itself the library falls back to drivers that draw nowhere, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland", SDL_HintPriority.SDL_HINT_DEFAULT);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open the window on ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        handle = SDL_CreateWindow(
            title,
            StartWidth,
            StartHeight,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is null)
            throw new LaunchException($"The window cannot be opened with OpenGL 3.3 ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(handle, LeastWidth, LeastHeight);
        SDL_GL_SetSwapInterval(1);
        SDL_StartTextInput(handle);
        try
        {
            Surface = Surface.ForOpenGl(name => SDL_GL_GetProcAddress(name), PixelSize.Width, PixelSize.Height);
        }
        catch (NotSupportedException failure)
        {
            throw new LaunchException(failure.Message, failure);
        }
    }

    public Surface Surface { get; }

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

    public void Present() => SDL_GL_SwapWindow(handle);

    public void Dispose()
    {
        Surface.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(handle) & flags) != 0;
}
