/*
 * Converts the engine's geometry and colours to SkiaSharp's types, and colours back.
 */
using SkiaSharp;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Drawing;

internal static class SkiaConversions
{
    public static SKRect ToSkia(this Area area) => new(area.X, area.Y, area.Right, area.Bottom);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    /// <summary>
    /// Skia multiplies column vectors, so the terms are transposed: the translation, M31 and M32,
    /// ends the first two rows.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKColor ToSkia(this Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color ToColor(this SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    /// <summary>
    /// The added half makes the truncating cast round: 0.5 gives 128, while 1.2 is clamped to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
