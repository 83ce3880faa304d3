using Strivora.Engine.Diagnostics;
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;

namespace Strivora.Engine.Ui;

/// <summary>Something drawn in its node's rectangle. Derive from it to paint a look that changes every frame.</summary>
public abstract class Graphic : Component
{
    private (float From, float To, float Start, float Seconds) fade = (1, 1, 0, 0);

    /// <summary>What the graphic's own colours are multiplied by.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A second alpha, apart from the colour's. Setting it ends a fade.</summary>
    public float RenderAlpha
    {
        get => fade.Seconds > 0
            ? Smoothing.Blend(fade.From, fade.To, (GameTime.UnscaledNow - fade.Start) / fade.Seconds)
            : fade.To;
        set => fade = (value, value, 0, 0);
    }

    /// <summary>Whether the pointer stops at this graphic, even where it is clear.</summary>
    public bool TakesTouches { get; set; } = true;

    /// <summary>From 0 for full colour to 1 for none.</summary>
    public float Greyscale { get; set; }

    internal float Opacity => Color.A * RenderAlpha;

    /// <summary>Whether it covers every pixel of its rectangle when its colour is opaque.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>Moves the render alpha evenly from where it is, in unscaled time.</summary>
    public void FadeRenderAlpha(float target, float seconds) =>
        fade = (RenderAlpha, target, GameTime.UnscaledNow, seconds);

    internal void Draw(Painter painter, Area area)
    {
        try
        {
            painter.Fade(RenderAlpha);
            painter.Grey(Greyscale);
            ApplyColor(painter);
            Paint(painter, area);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    protected override void OnCreate() => _ = Node.Rect;

    /// <summary>
    /// Paints into an area whose top left corner is (0, 0). Colour, alpha and greying are already set.
    /// </summary>
    protected abstract void Paint(Painter painter, Area area);

    /// <summary>Tints all that is painted. A graphic that colours only a part of itself does nothing here.</summary>
    protected virtual void ApplyColor(Painter painter) => painter.Tint(Color);
}
