namespace Strivora.Game.Match.Players;

/// <summary>Where the topmost of a stack of sticks points now, and where it last pointed.</summary>
internal sealed class Direction
{
    public readonly List<JoystickDirection> joysticks = [];

    /// <summary>A unit vector, or zero while the stick rests.</summary>
    public Vector2 current;

    public Vector2 last;

    public void Update()
    {
        if (joysticks.Count == 0)
            return;

        current = joysticks[^1].value.Normalised();
        if (current != Vector2.Zero)
            last = current;
    }
}
