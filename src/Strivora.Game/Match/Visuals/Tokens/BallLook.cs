/*
 * Hangs three children under the ball's body: the rolling graphics, the streak and the shadow. The
 * body must already carry its Ball, which the streak watches.
 */
using Strivora.Engine.World;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Hud;

namespace Strivora.Game.Match.Visuals.Tokens;

/// <summary>Builds the ball's look, with its shadow and the streak of a fast one.</summary>
internal static class BallLook
{
    /// <summary>
    /// A ball 2 units off the ground is drawn 1 + 2 * 0.28 = 1.56 times as large.
    /// </summary>
    private const float GrowthPerHeight = 0.28f;

    public static Node Dress(Node body)
    {
        var streak = Scenery.Wake(Palette.White.SetAlpha(0.6f), width: 0.42f, seconds: 0.22f);
        return body.With(new BallUIController()).Add(
            Scenery.Flat(
                "Graphics",
                new RollingBall { SortingOrder = DrawOrder.Ball },
                new CalculateDrawOrder(),
                new HeightScale(body, GrowthPerHeight)),
            new Node("Streak").With(streak, new FlightStreak(body.Get<Ball>(), streak)),
            Scenery.Shadow(offset: 0.1f));
    }

    private sealed class FlightStreak(Ball ball, Trail streak) : Component
    {
        private const float LeastSpeed = 9;

        /// <summary>
        /// Only a loose ball leaves a streak, so it stops as soon as someone owns the ball,
        /// whatever its speed.
        /// </summary>
        protected override void OnFrame() =>
            streak.IsEmitting = ball.owner is null && ball.move.mRigidbody.Velocity.Length() > LeastSpeed;
    }
}
