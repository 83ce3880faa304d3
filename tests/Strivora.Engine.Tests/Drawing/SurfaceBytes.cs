using System.Runtime.InteropServices;
using Strivora.Engine.Drawing;

namespace Strivora.Engine.Tests.Drawing;

internal static class SurfaceBytes
{
    /// <summary>A copy of every byte of a surface's pixels, row by row, for comparing two drawings.</summary>
    public static byte[] Of(Surface surface)
    {
        var (address, bytesPerRow) = surface.Pixels;
        var bytes = new byte[bytesPerRow * surface.Height];
        Marshal.Copy(address, bytes, 0, bytes.Length);
        return bytes;
    }
}
