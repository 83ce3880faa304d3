using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>What a child asks of the layout group above it, beyond its own size.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The child's share of the room that the others leave along a row or column.</summary>
    public float Grow { get; set; }

    /// <summary>The least size that a child sized by its content gets.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>The largest size that a child sized by its content gets: a text wraps or shrinks there.</summary>
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>Leaves the child to its own anchors: a background, or a badge on a corner.</summary>
    public bool Ignored { get; set; }
}
