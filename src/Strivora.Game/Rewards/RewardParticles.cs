/*
 * Builds the controller for reward icons and the icon it makes its particles from. Build gives the
 * controller two sounds, the home page as parent and BuildIcon as factory; each icon pops up to
 * full size at the middle of the screen, scatters, and flies on a bent path. The particle learns
 * of the end of its flight through the event that BuildIcon hooks up.
 */
using Strivora.Engine.Hosting;
using Strivora.Game.Scenes;
using Strivora.Game.Sounds;
using Strivora.Toolkit.Motions;
using Strivora.Toolkit.Particles;
using Strivora.Toolkit.Sounds;

namespace Strivora.Game.Rewards;

/// <summary>The icons that burst from the middle of the home page and fly to the counters they add to.</summary>
internal static class RewardParticles
{
    private const float IconSize = 56;
    private const float LargestBend = 70;

    private static readonly Vector3 Scatter = new(150, 110, 0);

    /// <summary>Builds the controller, with its two sounds, on a node of its own.</summary>
    public static ParticleController Build()
    {
        var hit = AudioObject.For(MenuSounds.RewardHit);
        var start = AudioObject.For(MenuSounds.RewardFlight);
        return new Node("Reward particles")
            .Add(hit.Node, start.Node)
            .Attach(new ParticleController
            {
                particlePrefab = BuildIcon,
                sound = hit,
                soundStart = start,
                parentPage = MenuPages.Home,
            });
    }

    private static Particle BuildIcon()
    {
        // The sideways bend grows from nothing and falls back to nothing, so the path still ends
        // on its target. Its random factor, from -70 to 70 and scaled to the canvas because the
        // flight is in world space, sends icons to either side. Random delays and durations spread
        // the landings over 0.4 to 0.95 seconds after the start.
        var flight = new PositionMotion
        {
            motionName = Particle.FlightMotion,
            motionType = TransformMotion.MotionType.TargetTransform,
            spaceType = SpaceType.World,
            startDelay = FloatConstantOptions.Between(0, 0.4f),
            duration = FloatConstantOptions.Between(0.4f, 0.55f),
            globalCurve = Curve.EaseIn,
            progressXCurve = Curve.Through(0, 1, 0),
            progressXFactor = FloatConstantOptions.Between(-LargestBend * Canvas.Scale, LargestBend * Canvas.Scale),
        };
        var spread = new PositionMotion
        {
            motionName = Particle.SpreadMotion,
            motionType = TransformMotion.MotionType.Additive,
            additivePoint = Vector3ConstantOptions.Between(-Scatter, Scatter),
            duration = 0.35f,
            globalCurve = Curve.EaseOut,
            connectedMotions = [flight],
        };
        var pop = new ScaleMotion { playOnStart = true, targetPoint = Vector3.One, duration = 0.15f };
        var particle = new Particle { positionMotion = flight };
        // Flight and particle refer to each other, so the event can only be added once both exist.
        flight.onEvents.Add(new() { onEvent = particle.OnMotionFinished });

        var node = new Node("Reward icon") { Position = new Vector3(Screen.Size / 2, 0) }.With(
            new Image { TakesTouches = false }, spread, flight, pop, new MotionTrigger { triggers = [spread, flight] });
        node.Rect.Size = new Vector2(IconSize);
        return node.Attach(particle);
    }
}
