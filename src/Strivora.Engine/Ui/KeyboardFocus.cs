using Strivora.Engine.Diagnostics;
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>Which text field the keys go to. A press that the field uses is not seen by the rest of the game.</summary>
internal sealed class KeyboardFocus
{
    public TextField? Field { get; private set; }

    // Followed event by event: a shortcut may be pressed and let go within one frame.
    public bool IsShiftHeld { get; private set; }

    public bool IsControlHeld { get; private set; }

    public void MoveTo(TextField? next)
    {
        if (next == Field)
            return;

        var previous = Field;
        Field = next;
        previous?.NoteFocus();
        next?.NoteFocus();
    }

    public void DropUnless(Node? pressed)
    {
        if (Field is not null && pressed?.IsWithin(Field.Node) != true)
            MoveTo(null);
    }

    public void DropIfUnreachable()
    {
        if (Field is { IsReachable: false })
            MoveTo(null);
    }

    /// <summary>Goes on to the next field that the player could click, or back to the one before.</summary>
    public void Cycle()
    {
        var fields = Stage.FindAll<TextField>().FindAll(field => field == Field || field.IsExposed);
        var step = IsShiftHeld ? fields.Count - 1 : 1;
        fields[(fields.FindIndex(field => field == Field) + step) % fields.Count].Focus();
    }

    public void Handle(InputEvent input)
    {
        var isDown = input.Kind != InputKind.KeyUp;
        if (input.Key == Key.Shift)
            IsShiftHeld = isDown;
        else if (input.Key == Key.Control)
            IsControlHeld = isDown;
        else if (isDown && Field is { } field)
            Deliver(field, input);
    }

    private static void Deliver(TextField field, InputEvent input) => Log.Guard(
        () =>
        {
            if (input.Text is { } text)
                field.Insert(text);
            else if (field.UseKey(input.Key))
                Keyboard.TakePress(input.Key);
        },
        field);
}
