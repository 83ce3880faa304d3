using Strivora.Engine.Drawing;

namespace Strivora.Engine.World;

/// <summary>Draws the world's graphics through the main camera, by sorting order and then by age.</summary>
internal sealed class WorldRenderer
{
    private readonly List<WorldGraphic> graphics = [];

    public Camera? Camera { get; set; }

    public void Add(WorldGraphic graphic) => graphics.Add(graphic);

    public void Remove(WorldGraphic graphic) => graphics.Remove(graphic);

    public void Draw(Painter painter)
    {
        if (Camera is not { Size: > 0 } camera)
            return;

        graphics.Sort(static (a, b) => (a.SortingOrder, a.Serial).CompareTo((b.SortingOrder, b.Serial)));
        var view = new WorldView(camera.WorldToPixels);
        foreach (var graphic in graphics)
            graphic.Render(painter, view);
    }
}
