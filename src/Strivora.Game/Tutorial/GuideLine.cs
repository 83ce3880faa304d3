namespace Strivora.Game.Tutorial;

/// <summary>
/// A flowing line on the ground from its owner to a marker, which leads the player to a point of the pitch. The marker
/// stays where it is put while the line moves with its owner.
/// </summary>
internal sealed class GuideLine : Component
{
    /// <summary>The key of the packaged line.</summary>
    public const string Key = "GuidLine";

    private const float FlowSpeed = 2;

    /// <summary>The marker at the line's end.</summary>
    public required Node targetPoint;

    public GuideTrail? meshRenderer;
    public Node? lineTransform;

    /// <summary>How far the pattern has flowed towards the marker.</summary>
    public float offset;

    /// <summary>Half the marker's width, where the line stops.</summary>
    public float scaleOffset;

    /// <summary>The length of the line; the largest float until the first frame after a move of the marker.</summary>
    public float distance = float.MaxValue;

    /// <summary>Moves the marker. Until the next frame the line counts as endless, so no arrival is seen early.</summary>
    public void UpdatePosition(Vector3 pos)
    {
        targetPoint.Position = pos;
        distance = float.MaxValue;
    }

    protected override void OnCreate()
    {
        lineTransform = Node.Children[0];
        meshRenderer = lineTransform.Get<GuideTrail>();
        scaleOffset = targetPoint.Get<GuideMarker>().Radius;
    }

    protected override void OnEnabled()
    {
        if (targetPoint.Parent is not null)
            Stage.Add(targetPoint);
    }

    protected override void OnDestroyed() => targetPoint.Destroy();

    protected override void OnFrame()
    {
        var way = Flat(targetPoint.Position - Node.Position);
        distance = Math.Max(way.Length() - scaleOffset, 0);
        if (meshRenderer is { } trail)
        {
            trail.Way = way.Length() > 0 ? Vector2.Normalize(way) * distance : Vector2.Zero;
            trail.Flow = offset;
        }

        offset += FlowSpeed * GameTime.Delta;
    }

    /// <summary>A point on the pitch as seen from above: x to the right, z up.</summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
