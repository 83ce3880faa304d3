using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>
/// Whether the display can draw with a graphics card at all. An X server that offers no direct rendering, such as a
/// virtual frame buffer, gives OpenGL only as an emulation on the processor, and trying that would load the emulator,
/// with its threads and tens of megabytes, only to put it aside.
/// </summary>
internal static partial class DirectRendering
{
    // The X extensions through which a client draws on a graphics card: the open drivers' two and the one of a
    // vendor that brings its own.
    private static readonly string[] Extensions = ["DRI3", "DRI2", "NV-GLX"];

    public static bool MayBeOffered()
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return true;

        try
        {
            var display = OpenDisplay(0);
            if (display == 0)
                return true;

            try
            {
                return Array.Exists(Extensions, name => QueryExtension(display, name, out _, out _, out _) != 0);
            }
            finally
            {
                _ = CloseDisplay(display);
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library to ask, OpenGL itself is asked.
            return true;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
