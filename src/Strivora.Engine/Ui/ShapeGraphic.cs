using Strivora.Engine.Drawing;

namespace Strivora.Engine.Ui;

/// <summary>Shows a <see cref="Drawing.Shape"/>: painted once per size, then one blit a frame.</summary>
public sealed class ShapeGraphic(Shape shape) : Graphic
{
    public Shape Shape { get; set; } = shape;

    /// <summary>Shapes of the same size that may be shown next, made in the background while this one shows.</summary>
    public IReadOnlyList<Shape> Ahead { get; set; } = [];

    protected internal override bool IsOpaque => Shape.IsOpaque;

    protected override void Paint(Painter painter, Area area)
    {
        painter.Shape(Shape, area);
        foreach (var next in Ahead)
            painter.Ahead(next, area);
    }
}
