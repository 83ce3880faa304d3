using Strivora.Engine.Animation;
using Strivora.Toolkit.Colours;

namespace Strivora.Toolkit.Figures;

/// <summary>
/// An animated figure that fills its rectangle: the drawing itself, a tinted copy over it for when the character cannot
/// be used, and optionally four copies behind it as an outline, all moving as one. Its children are its own.
/// </summary>
public sealed class SpineUIObject : Component
{
    private static readonly Vector2[] OutlineDirections =
        [Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];

    public required Skeleton skeletonDataAsset;

    /// <summary>Loops from the start, until another animation is asked for.</summary>
    public string? startAnimation;

    public Color outlineColor = Color.Black;
    public float outlineDelta = 3;
    public bool outline;
    public Node? outlineParent;

    private readonly List<SkeletonGraphic> builtGraphics = [];

    /// <summary>The normal graphic, the passive one and those of the outline; built on first use.</summary>
    public IReadOnlyList<SkeletonGraphic> graphics
    {
        get
        {
            if (builtGraphics.Count == 0)
                ReDraw();
            return builtGraphics;
        }
    }

    public SkeletonGraphic normal => graphics[0];

    public SkeletonGraphic passive => graphics[1];

    /// <summary>Replaces what plays. The callback runs once each time the animation completes.</summary>
    public void Play(string animName, bool isLoop = false, Action? OnComplete = null)
    {
        foreach (var graphic in graphics)
            graphic.Track.Set(animName, isLoop, graphic == normal ? OnComplete : null);
    }

    /// <summary>Plays an animation after those already asked for.</summary>
    public void AddToQueue(string animName, bool isLoop = false, float delay = 0, Action? OnComplete = null)
    {
        foreach (var graphic in graphics)
            graphic.Track.Queue(animName, isLoop, delay, graphic == normal ? OnComplete : null);
    }

    public void SetPassive()
    {
        passive.Color = ColorManager.Instance.spineCharacterPassiveColor;
        passive.RenderAlpha = 1;
    }

    // The copy stays active while it does not show, or its animation would fall behind the others.
    public void SetDefault() => passive.RenderAlpha = 0;

    /// <summary>Builds everything anew from the present settings.</summary>
    public void ReDraw()
    {
        Clear();
        Init();
    }

    protected override void OnCreate() => _ = graphics;

    private static Node AddLayer(Node parent, string name)
    {
        var layer = new Node(name) { LocalScale = new Vector3(1, 1, 0) };
        layer.Rect.Stretch();
        return parent.AddChild(layer);
    }

    private void Clear()
    {
        Node.DestroyChildren();
        builtGraphics.Clear();
        outlineParent = null;
    }

    private void Init()
    {
        AddGraphic(Node, "Normal");
        AddGraphic(Node, "Passive");
        SetDefault();
        if (outline)
            OutlineConfiguration();
        if (startAnimation is not null)
            Play(startAnimation, isLoop: true);
    }

    private void OutlineConfiguration()
    {
        outlineParent = AddLayer(Node, "Outline");
        outlineParent.SiblingIndex = 0;
        for (var i = 0; i < OutlineDirections.Length; i++)
        {
            var copy = AddGraphic(outlineParent, $"Outline{i}");
            copy.Node.Rect.AnchoredPosition = OutlineDirections[i] * outlineDelta;
            copy.Color = outlineColor;
        }
    }

    private SkeletonGraphic AddGraphic(Node parent, string name)
    {
        var graphic = AddLayer(parent, name).Attach(new SkeletonGraphic(skeletonDataAsset));
        builtGraphics.Add(graphic);
        return graphic;
    }
}
