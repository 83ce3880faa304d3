namespace Strivora.Engine.Maths;

/// <summary>An upright rectangle, given by its corner of least x and y and its size.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Size)
{
    public Box(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2);

    public float X => Min.X;

    public float Y => Min.Y;

    public float Width => Size.X;

    public float Height => Size.Y;

    public static Box Around(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    public bool Overlaps(Box other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>Shrunk by a margin on every side; a negative one grows it.</summary>
    public Box Inset(float margin) => new(Min + new Vector2(margin), Size - new Vector2(2 * margin));

    public Box Offset(float x, float y) => this with { Min = Min + new Vector2(x, y) };
}
