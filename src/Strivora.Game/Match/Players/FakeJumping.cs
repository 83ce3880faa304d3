namespace Strivora.Game.Match.Players;

/// <summary>Grows its node with its height above the floor, as if it came nearer to the eye.</summary>
internal sealed class FakeJumping : Component
{
    /// <summary>The scale on the floor.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>Hundredths of scale for each unit of height.</summary>
    public float sensivity = 1;

    public float floorPos;

    protected override void OnFrame()
    {
        var height = MathF.Max(0, Node.Position.Y - floorPos - Node.LocalScale.Y / 2);
        Node.LocalScale = scale + new Vector3(height * sensivity / 100);
    }
}
