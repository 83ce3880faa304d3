namespace Strivora.Engine.Ui;

/// <summary>The room kept free inside the edges of a rectangle. One number serves for all four.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    internal Vector2 Leading => new(Left, Top);

    internal Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Padding(float all) => new(all, all);
}
