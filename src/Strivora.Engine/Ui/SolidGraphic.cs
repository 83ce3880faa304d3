using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Ui;

/// <summary>A rectangle of the graphic's colour: a veil, a rule, a plain background.</summary>
public sealed class SolidGraphic : Graphic
{
    public float CornerRadius { get; set; }

    protected internal override bool IsOpaque => CornerRadius == 0;

    protected override void Paint(Painter painter, Area area) => painter.Rect(area, Color.White, CornerRadius);
}
