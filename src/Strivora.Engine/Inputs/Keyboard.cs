using Strivora.Engine.Hosting;

namespace Strivora.Engine.Inputs;

/// <summary>The keys as they stand in this frame.</summary>
public static class Keyboard
{
    /// <summary>The key that steps back, as a phone's back button does.</summary>
    public const Key Back = Key.Escape;

    public static bool IsHeld(Key key) => Runtime.Current.Input.Held.Contains(key);

    public static bool WentDown(Key key) => Runtime.Current.Input.Pressed.Contains(key);

    public static bool WentUp(Key key) => Runtime.Current.Input.Released.Contains(key);

    /// <summary>Like <see cref="WentDown"/>, but only the first to ask gets the press.</summary>
    public static bool TakePress(Key key) => Runtime.Current.Input.Pressed.Remove(key);
}
