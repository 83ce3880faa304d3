/*
 * Turns pointer events and the Interactable switch into one state for a look to follow. The
 * handlers and the setter all go through Note, which stores both flags, derives the state and
 * raises StateChanged only when it differs from the last. A new control is Normal without any
 * event having been raised.
 */
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// Something that the player operates. It has no look of its own: a look follows <see cref="StateChanged"/>.
/// </summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private bool isHovered;
    private bool isPressed;

    public event Action<ControlState>? StateChanged;

    public ControlState State { get; private set; }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Note(isHovered, isPressed);
        }
    } = true;

    public virtual bool WantsPointer => true;

    public virtual void OnPress(PointerEvent pointer) => Note(hovered: true, pressed: true);

    public virtual void OnRelease(PointerEvent pointer) => Note(isHovered, pressed: false);

    public void OnEnter(PointerEvent pointer) => Note(hovered: true, isPressed);

    public void OnExit(PointerEvent pointer) => Note(hovered: false, isPressed);

    protected override void OnDisabled() => Note(hovered: false, pressed: false);

    private void Note(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        // Disabled outranks the rest, and a press counts only under the pointer: leaving a held
        // control gives Normal, coming back still held gives Pressed.
        var state = !Interactable ? ControlState.Disabled
            : !hovered ? ControlState.Normal
            : pressed ? ControlState.Pressed
            : ControlState.Hovered;
        if (state == State)
            return;

        State = state;
        StateChanged?.Invoke(state);
    }
}
