using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>Confines the drawing and the hits of its node's subtree to the node's rectangle.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }

    protected override void OnCreate() => _ = Node.Rect;
}
