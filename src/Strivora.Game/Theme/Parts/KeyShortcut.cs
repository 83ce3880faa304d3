using Strivora.Engine.Inputs;

namespace Strivora.Game.Theme.Parts;

/// <summary>Presses a button by a key. Whatever covers the button from the pointer also keeps the key from it.</summary>
internal sealed class KeyShortcut(Key key, Action pressed) : Component
{
    public KeyShortcut(Key key, Button button)
        : this(key, button.Click)
    {
    }

    /// <summary>Ahead of all else that reads keys, so that a press is answered once.</summary>
    public const int Order = -20;

    protected override int StepOrder => Order;

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(key) && Node.IsShown() && PointerInput.Reaches(Node) && Keyboard.TakePress(key))
            pressed();
    }
}
