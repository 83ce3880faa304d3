using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>The pointer as it stands in this frame.</summary>
public static class PointerInput
{
    /// <summary>Screen pixels from the bottom left.</summary>
    public static Vector2 Position => Runtime.Current.Ui.Pointer.Position;

    public static bool IsDown => Runtime.Current.Ui.Pointer.IsDown;

    /// <summary>The node under the pointer.</summary>
    public static Node? Hovered => Runtime.Current.Ui.Pointer.Hovered;

    /// <summary>The topmost graphic that takes touches at a screen position.</summary>
    public static Graphic? HitAt(Vector2 position) => Runtime.Current.Ui.HitAt(position);

    /// <summary>Whether a click on the middle of a node would land on it or on something inside it.</summary>
    public static bool Reaches(Node node) => HitAt(node.Rect.WorldBounds.Center)?.Node.IsWithin(node) == true;
}
