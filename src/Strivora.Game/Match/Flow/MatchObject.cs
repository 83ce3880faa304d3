namespace Strivora.Game.Match.Flow;

/// <summary>A round thing on the pitch: a player or a ball.</summary>
internal abstract class MatchObject : Component
{
    /// <summary>The match that this object is registered with.</summary>
    public MatchBase match { get => field.OrNotSet(); set; }

    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public float Radius => Node.LocalScale.X / 2;

    public float Height => Node.LocalScale.Y;

    public float DistanceTo(Vector3 point) => Vector3.Distance(Position, point);

    public float DistanceTo(MatchObject other) => DistanceTo(other.Position);

    /// <summary>Tells whether the gap between the two surfaces is less than a range.</summary>
    public bool IsRange(MatchObject matchObject, float range, out float distance)
    {
        distance = DistanceTo(matchObject) - Radius - matchObject.Radius;
        return distance < range;
    }
}
