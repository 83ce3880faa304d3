/*
 * Checks what a camera shows of sprites, moving bodies and particles in a scene without a canvas.
 * Each test gets its own host and a camera that looks down steeply at the ground; Lay puts
 * graphics flat on that ground. Drawn results are read as pixels, motion and particles as numbers
 * after stepping the host.
 */
using System.Numerics;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Physics;
using Strivora.Engine.Scenes;
using Strivora.Engine.World;

namespace Strivora.Engine.Tests.World;

public sealed class WorldTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Sprite Square = Sprite.FromSvg(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><path d="M0 0H8V8H0Z" fill="#FFF"/></svg>""");

    private readonly HeadlessHost host = new();
    private readonly Camera camera;

    public WorldTests() => camera = Stage
        .Add(new Node("Camera") { LocalPosition = new Vector3(0, 20, -3.5f), LocalAngles = new Vector3(80, 0, 0) })
        .Attach(new Camera { Size = 5.2f });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sprite_is_drawn_where_the_viewport_says_and_the_higher_order_lies_on_top()
    {
        var spot = new Vector3(4, 1, 2);
        // The red square is added first and is smaller, so only its sorting order can put it above
        // the blue one.
        Lay(new WorldSprite(Square) { Color = Red, SortingOrder = 1 }, spot);
        Lay(new WorldSprite(Square) { Color = Blue, Size = new Vector2(3) }, spot);

        var viewport = camera.WorldToViewport(spot);
        // Viewport y runs upwards and pixel rows run downwards, hence 1 - Y. The second probe, 70
        // pixels to the right, is past the red square but still on the blue.
        var (x, y) = ((int)(viewport.X * Screen.Width), (int)((1 - viewport.Y) * Screen.Height));
        using var picture = host.Draw();
        Assert.True(viewport is { X: > 0.5f, Y: > 0.5f });
        Assert.Equal(0, Vector3.Distance(spot, camera.ViewportToWorld(viewport)), 1e-4f);
        Assert.Equal([Red, Blue], [picture.PixelAt(x, y), picture.PixelAt(x + 70, y)]);
    }

    [Fact]
    public void Tiled_ground_has_no_gaps_though_its_tiles_are_no_whole_number_of_pixels()
    {
        Lay(new WorldSprite(Square) { Size = new(60), TileSize = new(1.37f) }, new Vector3(0.31f, 0, 0.17f));

        using var picture = host.Draw();
        // The diagonal crosses the seams between columns as well as rows of tiles, and a gap would
        // let the background show.
        Assert.All(Enumerable.Range(0, picture.Height), i => Assert.Equal(Color.White, picture.PixelAt(i, i)));
    }

    [Fact]
    public void A_body_is_drawn_equally_far_on_in_every_frame_though_it_moves_in_steps()
    {
        var body = Stage.Add(new Node("Body")).Attach(new Body { Velocity = new Vector3(6, 0, 0) });
        var passenger = body.Node.AddChild(new Node("Look"));
        host.Step(3);

        for (var frame = 0; frame < 12; frame++)
        {
            var before = passenger.DrawnPosition.X;
            host.Step();
            // At 60 frames a second a speed of 6 gives 0.1 a frame. It is read from a child
            // without a body of its own, so the smoothing must pass down the tree.
            Assert.Equal(0.1f, passenger.DrawnPosition.X - before, 1e-3f);
        }
    }

    [Fact]
    public void Particles_leave_the_games_chance_alone_and_die_out_after_a_stop()
    {
        var style = new ParticleStyle { Burst = 10, Rate = 60, Speed = (1, 5) };
        var emitter = Stage.Add(new Node("Sparks")).Attach(new ParticleEmitter(style));
        host.Run(1);
        // About 30 alive at a rate of 60 fits a life of half a second, with the burst of ten
        // already gone. That is why 0.6 seconds after the stop are enough to reach zero.
        Assert.InRange(emitter.Count, 28, 32);
        // The game's source must still give the first number of seed 1; a single draw by the
        // emitter would have moved it on.
        Assert.Equal(new Random(1).Next(), Chance.Source.Next());

        emitter.Stop();
        host.Run(0.6);
        Assert.Equal(0, emitter.Count);
    }

    private static void Lay(WorldGraphic graphic, Vector3 position) =>
        Stage.Add(new Node("Graphic") { LocalPosition = position, LocalAngles = FlatGraphic.OnGround }.With(graphic));
}
