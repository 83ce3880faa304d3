namespace Strivora.Engine.Animation;

/// <summary>
/// How far a bone is from the way it was drawn. As in the drawing, y runs down and turns are clockwise.
/// </summary>
internal record struct BonePose(Vector2 Offset, float Degrees, Vector2 Scale, float Opacity)
{
    public static BonePose Rest => new(Vector2.Zero, 0, Vector2.One, 1);

    public static BonePose Lerp(BonePose from, BonePose to, float amount) => new(
        Vector2.Lerp(from.Offset, to.Offset, amount),
        from.Degrees + MathF.IEEERemainder(to.Degrees - from.Degrees, 360) * amount,
        Vector2.Lerp(from.Scale, to.Scale, amount),
        float.Lerp(from.Opacity, to.Opacity, amount));

    public readonly Matrix3x2 Around(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Degrees), pivot)
        * Matrix3x2.CreateTranslation(Offset);
}
