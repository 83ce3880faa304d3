namespace Strivora.Game.Match.Visuals;

/// <summary>Keeps a shadow on the floor under its node, and pushes it aside the higher the node rises.</summary>
internal sealed class SimpleShadow : Component
{
    private const float DriftPerHeight = 3;

    public float DirectionX { get; init; }

    public float DirectionY { get; init; }

    public float scale { get; init; } = 1;

    /// <summary>The floor's height in the world.</summary>
    public float floorPos { get; init; }

    private Node directionTransfrom => Node.Children[0];

    private Node meshTransform => directionTransfrom.Children[0];

    protected override void OnLateFrame()
    {
        Node.Rotation = Quaternion.Identity;
        meshTransform.LocalScale = new Vector3(scale, scale, 1);
        directionTransfrom.LocalPosition = new Vector3(DirectionX, 0, DirectionY);
        directionTransfrom.Position = directionTransfrom.Position with { Y = floorPos };

        var height = MathF.Abs(Node.Position.Y - floorPos);
        var drift = (directionTransfrom.LocalPosition - Node.LocalPosition) * height * DriftPerHeight;
        meshTransform.LocalPosition = drift with { Y = 0 };
    }
}
