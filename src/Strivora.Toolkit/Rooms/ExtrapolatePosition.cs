namespace Strivora.Toolkit.Rooms;

/// <summary>Smooths the positions that arrive for an object at a room's sync rate.</summary>
public sealed class ExtrapolatePosition
{
    private Vector3? last;
    private float lastTime = -1;

    /// <summary>Where the last <see cref="Lerp"/> moved toward: the last position received.</summary>
    public Vector3 TargetPosition { get; private set; }

    /// <summary>Where the object would have been at the last <see cref="Lerp"/>, had it kept its course.</summary>
    public Vector3 ExtrapolatedPosition { get; private set; }

    /// <summary>The step from the previous position to the last.</summary>
    public Vector3 Direction { get; private set; }

    public float Distance => Direction.Length();

    /// <summary>Jumps to a position, with no course.</summary>
    public void GoPosition(Vector3 position)
    {
        last = position;
        Direction = Vector3.Zero;
    }

    public void SetPosition(Vector3 position)
    {
        Direction = position - (last ?? position);
        last = position;
        lastTime = GameTime.Now;
    }

    /// <summary>Moves a share of the way to the last position received.</summary>
    /// <param name="current">Where the object is shown.</param>
    /// <param name="lerpSpeed">The share, from 0 to 1.</param>
    /// <param name="senkronRate">How many positions arrive in a second.</param>
    public Vector3 Lerp(Vector3 current, float lerpSpeed, float senkronRate)
    {
        if (last is not { } position)
            return current;

        ExtrapolatedPosition = position + (Direction * senkronRate * (GameTime.Now - lastTime));
        TargetPosition = position;
        return Vector3.Lerp(current, position, Math.Clamp(lerpSpeed, 0, 1));
    }
}
