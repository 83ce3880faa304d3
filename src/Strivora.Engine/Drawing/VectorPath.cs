using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>An outline of lines and curves, written as SVG path data such as "M0 0h10l-5 8Z".</summary>
public sealed class VectorPath(string data)
{
    internal SKPath Path { get; } =
        SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"Not path data: \"{data}\".", nameof(data));

    /// <summary>Two paths of the same data draw alike.</summary>
    internal ulong Print { get; } = Fingerprint.Of(data).Value;

    internal Area Bounds
    {
        get
        {
            var bounds = Path.Bounds;
            return new Area(bounds.Left, bounds.Top, bounds.Width, bounds.Height);
        }
    }
}
