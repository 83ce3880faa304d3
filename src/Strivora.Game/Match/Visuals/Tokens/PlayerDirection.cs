using Strivora.Game.Match.Players;
using Strivora.Toolkit.Colours;

namespace Strivora.Game.Match.Visuals.Tokens;

/// <summary>
/// An arrow on the ground that swings towards a direction, and fades while there is none. It lies along -z.
/// </summary>
internal abstract class PlayerDirection : Component
{
    private const float TurnRate = 20;
    private const float FadeRate = 10;

    /// <summary>A stick's value; zero for none.</summary>
    protected abstract Vector2 Direction { get; }

    protected Player player =>
        field ??= Node.FindInParents<Player>() ?? throw new InvalidOperationException($"{this} has no player.");

    private SmartColor smartColor => field ??= Node.Get<SmartColor>();

    protected override void OnFrame()
    {
        var direction = Direction;
        if (direction != Vector2.Zero)
        {
            var heading = float.RadiansToDegrees(MathF.Atan2(-direction.X, -direction.Y));
            var yaw = Smoothing.BlendAngle(Node.LocalAngles.Y, heading, TurnRate * GameTime.Delta);
            Node.LocalAngles = new Vector3(0, yaw, 0);
        }

        Node.Position = Node.Position with { Y = 0 };
        var opacity = direction == Vector2.Zero ? 0 : 1;
        smartColor.Alpha = Smoothing.Blend(smartColor.Alpha, opacity, FadeRate * GameTime.Delta);
    }
}
