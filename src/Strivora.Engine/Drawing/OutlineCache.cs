using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>
/// Paths for the outlines that come back frame after frame, by what they were made from. An outline met a second time
/// gets a path of its own, built once; one that changes every frame, such as a trail's, is built afresh in the
/// painter's scratch path.
/// </summary>
internal sealed class OutlineCache : IDisposable
{
    // Past this many, the least part of them would come again: all are forgotten and the outlines met anew.
    private const int MostKept = 256;

    private readonly Dictionary<ulong, SKPath> paths = [];
    private readonly HashSet<ulong> seen = [];

    /// <summary>The path kept for an outline, or none when the outline is to be built in the scratch path.</summary>
    /// <param name="isNew">Whether a path kept from now on is given, which is empty until the caller builds it.</param>
    public SKPath? Find(ulong print, out bool isNew)
    {
        isNew = false;
        if (paths.TryGetValue(print, out var path))
            return path;

        if (seen.Add(print))
        {
            if (seen.Count > MostKept)
                seen.Clear();
            return null;
        }

        if (paths.Count == MostKept)
            Clear();

        isNew = true;
        return paths[print] = new SKPath();
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var path in paths.Values)
            path.Dispose();
        paths.Clear();
    }
}
