using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>What the pointer did, in screen pixels from the bottom left.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it has moved since the last event.</param>
/// <param name="PressPosition">Where it was last pressed.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, Vector2 PressPosition = default)
{
    /// <summary>Notches of the wheel; positive is away from the player, and to the right.</summary>
    public Vector2 Scroll { get; init; }

    /// <summary>The position in a node's own space.</summary>
    public Vector2 PositionIn(Node node) => node.ToLocal(new Vector3(Position, 0)).AsVector2();
}
