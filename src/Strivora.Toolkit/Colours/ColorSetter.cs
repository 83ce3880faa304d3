using Strivora.Engine.World;

namespace Strivora.Toolkit.Colours;

/// <summary>Reads and writes the colours of one node, whatever draws it.</summary>
public class ColorSetter
{
    private Node? targetObject;
    private Graphic? graphic;
    private WorldSprite? spriteRenderer;

    /// <summary>The surfaces of a node in the world, each with a colour of its own.</summary>
    private WorldGraphic[] meshRenderer = [];

    public enum RendererType
    {
        None,
        UIGraphic,
        SpriteRenderer,
        MeshRenderer,
    }

    public RendererType rendererType { get; private set; }

    /// <summary>What draws the node is looked up once, when it is set, and so must be on it by then.</summary>
    public Node? TargetObject
    {
        get => targetObject;
        set
        {
            if (value == targetObject)
                return;

            targetObject = value;
            graphic = value?.Find<Graphic>();
            spriteRenderer = value?.Find<WorldSprite>();
            meshRenderer = [.. value?.Components.OfType<WorldGraphic>() ?? []];
            rendererType = value is null ? RendererType.None
                : graphic is not null ? RendererType.UIGraphic
                : spriteRenderer is not null ? RendererType.SpriteRenderer
                : RendererType.MeshRenderer;
        }
    }

    /// <summary>
    /// Writes one colour to a graphic or a sprite, and to as many surfaces of a mesh as there are colours.
    /// </summary>
    public virtual void SetColors(params ReadOnlySpan<Color> colors)
    {
        if (graphic is not null)
        {
            graphic.Color = colors[0];
        }
        else if (spriteRenderer is not null)
        {
            spriteRenderer.Color = colors[0];
        }
        else
        {
            for (var i = 0; i < Math.Min(colors.Length, meshRenderer.Length); i++)
                meshRenderer[i].Color = colors[i];
        }
    }

    /// <summary>A new array of the present colours; none without a target.</summary>
    public virtual Color[]? GetColors()
    {
        if ((graphic?.Color ?? spriteRenderer?.Color) is { } single)
            return [single];

        return targetObject is null ? null : Array.ConvertAll(meshRenderer, surface => surface.Color);
    }
}
