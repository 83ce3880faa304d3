namespace Strivora.Engine.Inputs;

public enum InputKind { PointerMoved, PointerDown, PointerUp, Wheel, KeyDown, KeyRepeat, KeyUp, Text }

/// <summary>One thing that the player did. Positions are screen pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    public Vector2 Position { get; init; }

    /// <summary>Notches of the wheel; positive is away from the player, and to the right.</summary>
    public Vector2 Scroll { get; init; }

    public Key Key { get; init; }

    public string? Text { get; init; }

    public static InputEvent PointerMoved(Vector2 position) => new(InputKind.PointerMoved) { Position = position };

    public static InputEvent PointerDown(Vector2 position) => new(InputKind.PointerDown) { Position = position };

    public static InputEvent PointerUp(Vector2 position) => new(InputKind.PointerUp) { Position = position };

    public static InputEvent Wheel(Vector2 position, Vector2 scroll) =>
        new(InputKind.Wheel) { Position = position, Scroll = scroll };

    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown) { Key = key };

    public static InputEvent KeyRepeat(Key key) => new(InputKind.KeyRepeat) { Key = key };

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp) { Key = key };

    public static InputEvent Typed(string text) => new(InputKind.Text) { Text = text };
}
