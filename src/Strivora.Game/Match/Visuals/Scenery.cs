using Strivora.Engine.World;

namespace Strivora.Game.Match.Visuals;

/// <summary>The nodes that the match's looks are put together from.</summary>
internal static class Scenery
{
    /// <summary>What the capture panel finds every shadow by.</summary>
    public const string ShadowTag = "shadow";

    /// <summary>A node whose x-y plane lies on the ground.</summary>
    public static Node Flat(string name, params ReadOnlySpan<Component> components) =>
        new Node(name) { LocalAngles = FlatGraphic.OnGround }.With(components);

    /// <summary>A trail that narrows, under the bodies.</summary>
    public static Trail Wake(Color color, float width, float seconds) => new()
    {
        Color = color,
        StartWidth = width,
        EndWidth = width / 3,
        Lifetime = seconds,
        SortingOrder = DrawOrder.Trails,
    };

    /// <summary>The round shadow of a body, which falls down and to the right by so much of the body's width.</summary>
    public static Node Shadow(float offset) => new Node("Shadow") { Tag = ShadowTag }
        .With(new SimpleShadow { DirectionX = offset, DirectionY = -offset })
        .Add(new Node("Direction").Add(Flat("Mesh", new Ring
        {
            Color = Palette.Ink.SetAlpha(0.26f),
            Fill = 1,
            SortingOrder = DrawOrder.Shadows,
        })));
}
