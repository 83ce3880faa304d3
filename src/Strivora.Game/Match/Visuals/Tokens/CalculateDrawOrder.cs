/*
 * Sets the sorting order afresh from its value at creation plus the height in whole units, so
 * nothing adds up; height 2.7 adds 2.
 */
using Strivora.Engine.World;

namespace Strivora.Game.Match.Visuals.Tokens;

/// <summary>Draws what is higher over what is lower.</summary>
internal sealed class CalculateDrawOrder : Component
{
    private int defaultOrder;

    private WorldGraphic renderer => field ??= Node.Get<WorldGraphic>();

    protected override void OnCreate() => defaultOrder = renderer.SortingOrder;

    protected override void OnLateFrame() => renderer.SortingOrder = defaultOrder + (int)Node.Position.Y;
}
