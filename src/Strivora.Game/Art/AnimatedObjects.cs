using Strivora.Engine.Animation;
using Strivora.Toolkit.Figures;

namespace Strivora.Game.Art;

/// <summary>The packaged objects that show a moving drawing on a canvas.</summary>
internal static class AnimatedObjects
{
    private const float ChestSize = 380;
    private const float RaysSize = 900;
    private const float RaysTurnDegrees = -40;

    private static readonly Color RaysColor = Color.Hex(0xFFE98A);

    /// <summary>A character, as large as fits its parent.</summary>
    public static Node Figure(Skeleton skeleton) => Looping("Figure", skeleton, FigureRig.Idle);

    /// <summary>An emoji that moves for as long as it shows, as large as fits its parent.</summary>
    public static Node Emoji(Skeleton skeleton) => Looping("Emoji", skeleton, EmojiRigs.Loop);

    /// <summary>A closed chest, whose animator opens it in a burst of light at the trigger "Open".</summary>
    public static Node Chest(Skeleton skeleton)
    {
        var light = new Image(Drawings.Get("Icons/rays")) { Color = RaysColor, RenderAlpha = 0, TakesTouches = false };
        var rays = new Node("Rays").With(light);
        rays.Rect.Size = new Vector2(RaysSize);

        var graphic = new SkeletonGraphic(skeleton);
        var chest = new Node("Chest").With(graphic);
        chest.Rect.Size = new Vector2(ChestSize);

        var opening = new Clip(ChestRig.OpeningSeconds)
            .At(0, () => graphic.Track.Set(ChestRig.Open))
            .Fade(light, Curve.Smooth((ChestRig.BurstTime, 0), (0.6f, 1), (1, 0.7f)))
            .Scale(rays, Curve.Smooth((ChestRig.BurstTime, 0.2f), (0.7f, 1)))
            .Rotate(rays, Curve.Lines((0, 0), (1, RaysTurnDegrees)));
        return new Node("Chest model").With(new Animator().On(ChestRig.Open, opening)).Add(rays, chest);
    }

    private static Node Looping(string name, Skeleton skeleton, string clip)
    {
        var node = new Node(name).With(new SpineUIObject { skeletonDataAsset = skeleton, startAnimation = clip });
        node.Rect.Stretch();
        return node;
    }
}
