using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Strivora.Desktop;

/// <summary>
/// Keeps the Linux sound library quiet while the audio device is looked for. Without a sound card it prints eight lines
/// of its own to the terminal; the game's one line says all that matters.
/// </summary>
internal static unsafe class SoundLibraryLines
{
    private const string Library = "libasound.so.2";

    /// <summary>Holds the library's lines back until it is disposed, which lets them through again.</summary>
    public readonly ref struct Hush
    {
        private readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>
            setHandler;

        public Hush()
        {
            setHandler = FindSetHandler();
            if (setHandler is not null)
                setHandler(&Ignore);
        }

        // No handler is the library's own, which prints.
        public void Dispose()
        {
            if (setHandler is not null)
                setHandler(null);
        }
    }

    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>
        FindSetHandler()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            return null;
        }

        return (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
    }

    // The library passes a format and its arguments after these; the caller clears them away.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
