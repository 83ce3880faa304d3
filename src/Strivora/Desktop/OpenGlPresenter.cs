/*
 * Shows frames through an OpenGL context that it creates and owns, while the window stays the
 * caller's. The static Prepare has to run before the window is created, and TryOpen then either
 * gives a presenter or returns null, on which Window turns to MemoryPresenter. From there each
 * frame sizes the surface, draws and swaps the buffers.
 */
using System.Runtime.InteropServices;
using SDL;
using Strivora.Engine.Drawing;
using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>Draws with the graphics card.</summary>
internal sealed unsafe class OpenGlPresenter : IPresenter
{
    private const uint RendererName = 0x1F01;

    /// <summary>
    /// Matched as parts of the renderer's name, in any case, so a longer name that contains
    /// "llvmpipe" counts too.
    /// </summary>
    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    private OpenGlPresenter(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
        // Needs the context to be current, which creating it has seen to. The size of 1 by 1 only
        // holds until the first resize.
        Surface = Surface.ForOpenGl(name => SDL_GL_GetProcAddress(name), 1, 1);
        // Asks that each swap wait for one vertical sync.
        SDL_GL_SetSwapInterval(1);
    }

    public Surface Surface { get; }

    /// <summary>Says what the next OpenGL window is to be like.</summary>
    public static void Prepare()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>
    /// None without OpenGL 3.3, and none where it is emulated: drawing directly is many times faster.
    /// </summary>
    public static OpenGlPresenter? TryOpen(SDL_Window* window)
    {
        var context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        try
        {
            if (!IsEmulated())
                return new OpenGlPresenter(window, context);
        }
        catch (NotSupportedException)
        {
            // The processor draws instead.
        }

        // Reached for an emulated renderer and for a NotSupportedException alike, so a refused
        // context does not leak. The window is left for the caller to destroy.
        SDL_GL_DestroyContext(context);
        return null;
    }

    public bool Prepare(int width, int height)
    {
        Surface.Resize(width, height);
        return true;
    }

    // A frame on the graphics card is always drawn in full.
    public void Present(ChangedArea changes) => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        // The surface goes first, while the context it draws with still exists.
        Surface.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        // A missing name becomes empty text, which matches no emulator, so the card is then taken
        // as real.
        var renderer = Marshal.PtrToStringUTF8(getString(RendererName)) ?? "";
        return Emulators.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }
}
