using Strivora.Engine.Diagnostics;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.World;

/// <summary>Something that the camera sees. The world is drawn behind every canvas.</summary>
public abstract class WorldGraphic : Component
{
    /// <summary>What the graphic's own colours are multiplied by.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.SetAlpha(value);
    }

    /// <summary>
    /// Graphics of a higher order lie over those of a lower one; among equals, the younger lies on top.
    /// </summary>
    public int SortingOrder { get; set; }

    internal void Render(Painter painter, in WorldView view)
    {
        if (Alpha <= 0)
            return;

        using var scope = painter.Save();
        try
        {
            painter.Tint(Color);
            Draw(painter, view);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>Draws in the pixels of the screen.</summary>
    protected abstract void Draw(Painter painter, in WorldView view);

    protected override void OnEnabled() => Runtime.Current.World.Add(this);

    protected override void OnDisabled() => Runtime.Current.World.Remove(this);
}
