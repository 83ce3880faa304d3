/*
 * Checks a group of flying icons in the extreme case where a flight is over in the step that
 * starts it. InstantIcon builds the icons, the group sends them to the target, and the end of each
 * flight reports back through the particle to the group's OnHit and OnFinish.
 */
using Strivora.Engine.Drawing;
using Strivora.Toolkit.Motions;
using Strivora.Toolkit.Particles;
using static Strivora.Toolkit.Motions.TransformMotion;

namespace Strivora.Toolkit.Tests.Particles;

public sealed class ParticleTests : StageFixture
{
    private static readonly Sprite Coin = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>""");

    [Fact]
    public void Icons_whose_flight_ends_in_its_first_step_land_on_their_target_and_are_counted()
    {
        var counter = Root.AddChild(Rectangle(10, 10));
        counter.Position = new Vector3(300, 200, 0);
        var group = new ParticleGroup
        {
            particlePrefab = InstantIcon,
            parent = Root,
            objectCount = 2,
            targetTransform = counter,
            objectSprite = Coin,
            OnHit = Hear("arrived"),
            OnFinish = Hear("all arrived"),
        };

        // No frame runs after this call, so both landings and the final event must happen inside
        // it, with OnFinish after the last hit.
        group.Play(isSpread: false);

        Assert.Equal(["arrived", "arrived", "all arrived"], Heard);
        Assert.All(group.particles, icon => AssertNear(new Vector2(300, 200), icon.Node.Position.AsVector2()));
        Assert.All(group.particles, icon => Assert.Same(Coin, icon.objectImage.Sprite));
    }

    /// <summary>A flight that starts at once and takes no time, as a frame longer than a flight would make it.</summary>
    private static Particle InstantIcon()
    {
        var flight = new PositionMotion
        {
            motionName = Particle.FlightMotion,
            motionType = MotionType.TargetTransform,
            spaceType = SpaceType.World,
            duration = 0,
        };
        var particle = new Particle { positionMotion = flight };
        // The particle needs the flight when it is built and the flight's event needs the
        // particle, so the event is added once both exist.
        flight.onEvents.Add(new() { onEvent = particle.OnMotionFinished });
        // The icon begins well away from the target at (300, 200), so its final position proves
        // that the flight was applied.
        return new Node("Icon") { Position = new Vector3(20, 20, 0) }
            .With(new Image(), flight, new MotionTrigger { triggers = [flight] })
            .Attach(particle);
    }
}
