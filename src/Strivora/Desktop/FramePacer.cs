using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>Sleeps away the rest of each frame, for screens that are faster than the game or have no vertical sync.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    // A shade early, so that on a screen of the same rate it is the vertical sync that sets the pace.
    private const double Haste = 0.99;

    private ulong due;

    public void WaitForNextFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        due = Math.Max(now, due + (ulong)(NanosecondsPerSecond * Haste / framesPerSecond));
        SDL_DelayNS(due - now);
    }
}
