using Strivora.Engine.Drawing;

namespace Strivora.Engine.Ui;

/// <summary>A rectangle that takes touches and shows nothing.</summary>
public sealed class TouchArea : Graphic
{
    protected override void Paint(Painter painter, Area area)
    {
    }
}
