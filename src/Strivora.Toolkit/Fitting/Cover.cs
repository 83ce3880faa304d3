namespace Strivora.Toolkit.Fitting;

/// <summary>Keeps its first child from turning.</summary>
public sealed class Cover : Component
{
    protected override void OnFrame()
    {
        if (Node.Children is [var first, ..])
            first.LocalAngles = Vector3.Zero;
    }
}
