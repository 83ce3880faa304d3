using Strivora.Engine.Maths;

namespace Strivora.Game.Theme.Parts;

/// <summary>
/// A free place on a crowded page: while the page shows, toasts appear there rather than at the top, where they would
/// cover what the page says.
/// </summary>
internal sealed class ToastSpot : Component
{
    private static readonly Global<List<ToastSpot>> Spots = new(() => []);

    /// <summary>The spot on the screen, if a page that has one shows.</summary>
    public static Box? Shown => Spots.Value.FindLast(static spot => spot.Node.IsShown())?.Node.Rect.WorldBounds;

    protected override void OnCreate() => Spots.Value.Add(this);

    protected override void OnDestroyed() => Spots.Value.Remove(this);
}
