using SkiaSharp;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Drawing;

/// <summary>
/// What a shape is filled or outlined with. A colour is a brush. Gradients and dashes hold native objects: make them
/// once, or inside a <see cref="Shape"/>, not in every frame.
/// </summary>
public readonly record struct Brush
{
    internal Color Color { get; private init; }

    internal SKShader? Shader { get; private init; }

    internal SKPathEffect? Dashes { get; private init; }

    /// <summary>The width of the outline, or 0 to fill.</summary>
    internal float StrokeWidth { get; private init; }

    public static implicit operator Brush(Color color) => Solid(color);

    public static Brush Solid(Color color) => new() { Color = color };

    /// <summary>A line of that width along the shape's edge, with round ends and corners.</summary>
    public static Brush Stroke(Color color, float width) => Solid(color).Stroked(width);

    /// <summary>Evenly spaced colours along a line.</summary>
    public static Brush Linear(Vector2 from, Vector2 to, params Color[] colors) =>
        Of(SKShader.CreateLinearGradient(from.ToSkia(), to.ToSkia(), ToSkia(colors), SKShaderTileMode.Clamp));

    /// <summary>Evenly spaced colours from a centre outwards.</summary>
    public static Brush Radial(Vector2 center, float radius, params Color[] colors) =>
        Of(SKShader.CreateRadialGradient(center.ToSkia(), radius, ToSkia(colors), SKShaderTileMode.Clamp));

    public Brush Stroked(float width) => this with { StrokeWidth = width };

    public Brush Dashed(float dash, float gap) => this with { Dashes = SKPathEffect.CreateDash([dash, gap], 0) };

    private static Brush Of(SKShader shader) => new() { Color = Color.White, Shader = shader };

    private static SKColor[] ToSkia(Color[] colors) => Array.ConvertAll(colors, color => color.ToSkia());
}
