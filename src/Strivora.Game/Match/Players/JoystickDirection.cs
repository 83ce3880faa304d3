namespace Strivora.Game.Match.Players;

/// <summary>A stick's value, shared by everything that follows that stick.</summary>
internal sealed class JoystickDirection
{
    public Vector2 value;
}
