/*
 * Builds a small stage without the game, with a home page, a counter on it and the particle
 * controller, and checks how queued groups of particles fly. Groups are queued first, Play sets
 * them off, and their callbacks write letters into one string that shows the order of arrival.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Game.Rewards;
using Strivora.Toolkit.Particles;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tests.Rewards;

public sealed class RewardParticlesTests
{
    [Fact]
    public void Groups_fly_from_the_middle_to_their_counter_one_after_another_past_an_empty_one()
    {
        using var host = new HeadlessHost();
        var controller = RewardParticles.Build();
        var counter = new Node("Counter") { LocalPosition = new Vector3(400, 300, 0) };
        var home = new Node("Home").With(new Widget { widgetName = "home", openOnStart = true }).Add(counter);
        Stage.Add(new Node("Pages").With(new Canvas(), new Widget { widgetName = "pages", openOnStart = true })
            .Add(home, controller.Node));
        var icon = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>""");
        var arrivals = "";
        controller.AddParticleGroupToQueue(icon, 3, isSpread: true, counter, () => arrivals += "a");
        // A group of none must neither call back nor hold up the group behind it.
        controller.AddParticleGroupToQueue(icon, 0, isSpread: true, counter, () => arrivals += "b");
        controller.AddParticleGroupToQueue(icon, 2, isSpread: false, counter, () => arrivals += "c");
        host.Run(1);
        // Queuing alone starts nothing, even after a second.
        Assert.Empty(home.FindAllInChildren<Particle>());

        controller.Play();
        var flying = home.FindAllInChildren<Particle>();
        Assert.True(controller.soundStart.source.IsPlaying);
        // Particles are children of the home page, so their local position is their distance from
        // its middle; a spread group starts within 40 of it.
        Assert.All(flying, particle => Assert.InRange(particle.Node.LocalPosition.Length(), 0, 40));

        // Three arrivals of the first group and two of the last make 5. "aaacc" shows that the
        // last group lands only after the first is through.
        host.RunUntil(() => arrivals.Length == 5);
        Assert.Equal("aaacc", arrivals);
        Assert.True(controller.sound.source.IsPlaying);
        // With the flight over, the counter is the page's only child again, so no particle is left
        // behind.
        Assert.Equal([counter], home.Children);
    }
}
