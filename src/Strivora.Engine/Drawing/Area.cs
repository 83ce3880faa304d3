namespace Strivora.Engine.Drawing;

/// <summary>A rectangle as a painter sees it: from its top left corner, with y running down.</summary>
public readonly record struct Area(float X, float Y, float Width, float Height)
{
    public Area(Vector2 size)
        : this(0, 0, size.X, size.Y)
    {
    }

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 TopLeft => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Area Around(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>The area with every side moved inwards; a negative amount moves them outwards.</summary>
    public Area Inset(float amount) => Inset(amount, amount, amount, amount);

    public Area Inset(float left, float top, float right, float bottom) =>
        new(X + left, Y + top, Width - left - right, Height - top - bottom);

    public Area Offset(float x, float y) => new(X + x, Y + y, Width, Height);

    /// <summary>The largest centred area inside this one that has the given proportions.</summary>
    public Area Fit(Vector2 proportions) =>
        Around(Center, proportions * MathF.Min(Width / proportions.X, Height / proportions.Y));

    /// <summary>The smallest centred area around this one that has the given proportions.</summary>
    public Area Cover(Vector2 proportions) =>
        Around(Center, proportions * MathF.Max(Width / proportions.X, Height / proportions.Y));

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;
}
