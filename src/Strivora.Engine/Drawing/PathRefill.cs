using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>
/// Hands an outline from a builder to a path that the canvas has drawn before, so that a path built over and over
/// allocates nothing. The library's own ways allocate each time: a path mended after use makes itself a new builder,
/// and a builder hands its outline out as a new path.
/// </summary>
internal static class PathRefill
{
    /// <summary>Moves the builder's outline into the path, and leaves the builder empty for the next one.</summary>
    public static void TakeFrom(this SKPath path, SKPathBuilder builder) => ReplaceFromBuilder(path, builder);

    // The library's own way to move a builder's outline into an existing path, without a managed object in between.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ReplaceFromBuilder")]
    private static extern void ReplaceFromBuilder(SKPath path, SKPathBuilder builder);
}
