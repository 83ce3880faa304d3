using Strivora.Engine.Animation;
using Strivora.Engine.World;

namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>A goal as it is seen: posts, bar and net, stretched to a mouth. Its x runs along the goal line.</summary>
internal sealed class GoalArea : Component
{
    public const string ScoredTrigger = "scored";

    private const float ShadowOverhang = 1.5f;
    private static readonly Vector2 NetDensity = new(3.2f, 1.1f);

    public required Node left;
    public required Node right;

    /// <summary>The bar and the frame that carries the net.</summary>
    public required FlatGraphic middle;

    public required TexturedQuad netTop;
    public required FlatGraphic shadow;

    public void Calculate(float width)
    {
        left.LocalPosition = left.LocalPosition with { X = width / 2 };
        right.LocalPosition = right.LocalPosition with { X = -width / 2 };
        Stretch(middle, width);
        netTop.TextureScale = NetDensity with { X = Stretch(netTop, width) * NetDensity.X };
        shadow.Size = shadow.Size with { Y = width + ShadowOverhang };
    }

    public void Celebrate()
    {
        Node.Get<Animator>().Trigger(ScoredTrigger);
        Node.FindAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play());
    }

    private static float Stretch(FlatGraphic part, float width)
    {
        var factor = width / part.Bounds.Width;
        part.Node.LocalScale = part.Node.LocalScale with { X = factor };
        return factor;
    }
}
