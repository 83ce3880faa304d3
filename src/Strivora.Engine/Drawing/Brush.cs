using SkiaSharp;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Drawing;

/// <summary>
/// What a shape is filled or outlined with. A colour is a brush. Gradients and dashes hold native objects: make them
/// once, or inside a <see cref="Shape"/>, not in every frame.
/// </summary>
public readonly record struct Brush
{
    private const ulong LinearSeed = 1;
    private const ulong RadialSeed = 2;

    internal Color Color { get; private init; }

    internal SKShader? Shader { get; private init; }

    internal SKPathEffect? Dashes { get; private init; }

    /// <summary>What the gradient and the dashes were made of: two brushes with the same paint alike.</summary>
    internal ulong Pattern { get; private init; }

    /// <summary>The width of the outline, or 0 to fill.</summary>
    internal float StrokeWidth { get; private init; }

    public static implicit operator Brush(Color color) => Solid(color);

    public static Brush Solid(Color color) => new() { Color = color };

    /// <summary>A line of that width along the shape's edge, with round ends and corners.</summary>
    public static Brush Stroke(Color color, float width) => Solid(color).Stroked(width);

    /// <summary>Evenly spaced colours along a line.</summary>
    public static Brush Linear(Vector2 from, Vector2 to, params Color[] colors)
    {
        var pattern = new Fingerprint(LinearSeed);
        pattern.Add(from);
        pattern.Add(to);
        return Of(
            SKShader.CreateLinearGradient(from.ToSkia(), to.ToSkia(), ToSkia(colors), SKShaderTileMode.Clamp),
            pattern,
            colors);
    }

    /// <summary>Evenly spaced colours from a centre outwards.</summary>
    public static Brush Radial(Vector2 center, float radius, params Color[] colors)
    {
        var pattern = new Fingerprint(RadialSeed);
        pattern.Add(center);
        pattern.Add(radius);
        return Of(
            SKShader.CreateRadialGradient(center.ToSkia(), radius, ToSkia(colors), SKShaderTileMode.Clamp),
            pattern,
            colors);
    }

    public Brush Stroked(float width) => this with { StrokeWidth = width };

    public Brush Dashed(float dash, float gap)
    {
        var pattern = new Fingerprint(Pattern);
        pattern.Add(new Vector2(dash, gap));
        return this with { Dashes = SKPathEffect.CreateDash([dash, gap], 0), Pattern = pattern.Value };
    }

    private static Brush Of(SKShader shader, Fingerprint pattern, Color[] colors)
    {
        foreach (var color in colors)
            pattern.Add(color);
        return new() { Color = Color.White, Shader = shader, Pattern = pattern.Value };
    }

    private static SKColor[] ToSkia(Color[] colors) => Array.ConvertAll(colors, color => color.ToSkia());
}
