using Strivora.Game.Match.Pitch;

namespace Strivora.Game.Match.Visuals.Tokens;

/// <summary>Points where the player runs or, while he has the ball, where a shot would go.</summary>
internal sealed class PlayerMoveDirection : PlayerDirection
{
    protected override Vector2 Direction => player.ball is { } ball
        ? (ball.Position - player.Position).Normalised().ToStick()
        : player.moveDirection.current;
}
