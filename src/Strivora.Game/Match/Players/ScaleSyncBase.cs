namespace Strivora.Game.Match.Players;

/// <summary>Eases its node's scale towards a target, and sleeps once it is there.</summary>
internal abstract class ScaleSyncBase : Component
{
    /// <summary>The share of the way that the scale moves in a second.</summary>
    public float smoot = 10;

    private Vector3 targetScale;

    public Vector3 TargetScale
    {
        get => targetScale;
        set
        {
            Enabled = true;
            targetScale = value;
        }
    }

    protected override void OnCreate() => targetScale = Node.LocalScale;

    protected override void OnFrame()
    {
        Node.LocalScale = Vector3.Lerp(Node.LocalScale, targetScale, Math.Clamp(smoot * GameTime.Delta, 0, 1));
        if (Node.LocalScale.IsAt(targetScale))
            Enabled = false;
    }
}
