/*
 * Gives canvas tests a headless host, a Root node that carries the canvas, and helpers that build
 * nodes and check pixels. The test framework makes a new instance for each test case, so host and
 * canvas are not carried over from one to the next. Sized is the base of At and Filling, which
 * only add a placement.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Ui;

/// <summary>A running game with one empty canvas.</summary>
public abstract class CanvasTest : IDisposable
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// The initializer of Host runs before this body, so the host exists when the canvas joins the
    /// Stage. Field initializers of derived classes run earlier still, before there is a host.
    /// </summary>
    protected CanvasTest() => Root = Stage.Add(new Node("canvas").With(new Canvas()));

    protected HeadlessHost Host { get; } = new();

    protected Node Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Node Sized(float width, float height, params Component[] components)
    {
        var node = new Node("box").With(components);
        node.Rect.Size = new Vector2(width, height);
        return node;
    }

    /// <summary>A node whose bottom left corner is at a point of its parent.</summary>
    protected static Node At(float x, float y, float width, float height, params Component[] components)
    {
        var node = Sized(width, height, components);
        node.Rect.Pin(Vector2.Zero, new Vector2(x, y));
        return node;
    }

    protected static Node Filling(params Component[] components)
    {
        var node = Sized(0, 0, components);
        node.Rect.Stretch();
        return node;
    }

    /// <summary>
    /// The view box is centred on the origin, so a circle of radius 50 touches all four sides.
    /// </summary>
    protected static Sprite Drawing(string content) =>
        Sprite.FromSvg($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100">{content}</svg>""");

    /// <summary>Draws the screen and checks pixels, which are counted from the bottom left as nodes are.</summary>
    protected void AssertPixels(params (int X, int Y, Color Expected)[] pixels)
    {
        using var screen = Host.Draw();
        foreach (var (x, y, expected) in pixels)
        {
            // Pixel rows count downwards from the top, so y 0 is row Height - 1.
            var seen = screen.PixelAt(x, screen.Height - 1 - y);
            // The error is the distance between the two colours in red, green and blue; alpha is
            // not compared.
            var error = new Vector3(seen.R - expected.R, seen.G - expected.G, seen.B - expected.B);
            Assert.True(error.Length() < 0.02f, $"At ({x}, {y}): expected {expected}, saw {seen}.");
        }
    }
}
