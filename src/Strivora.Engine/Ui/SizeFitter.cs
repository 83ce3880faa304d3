using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>Sizes its node to the text or the layout group on it.</summary>
public class SizeFitter : Component
{
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitsWidth : FitsHeight;

    internal void Fit(Axis axis)
    {
        if (!Fits(axis))
            return;

        var length = Layout.ContentLength(Node, axis);
        if (axis == Axis.Horizontal)
            Node.Rect.Width = length;
        else
            Node.Rect.Height = length;
    }
}
