/*
 * Drives an on-screen joystick with pointer events and checks its handle, direction and base. The
 * constructor nests the handle in the base and the base in a 300 by 200 touch control, then steps
 * once before a test sends input.
 */
using Strivora.Engine.Inputs;
using Strivora.Toolkit.Controls;

namespace Strivora.Toolkit.Tests.Controls;

public sealed class JoystickTests : StageFixture
{
    private readonly Joystick stick = new() { background = Rectangle(100, 100), center = Rectangle(40, 40) };

    public JoystickTests()
    {
        Root.Add(Rectangle(300, 200, new TouchArea(), stick).Add(stick.background.Add(stick.center)));
        Host.Step();
    }

    /// <summary>
    /// The handle can travel (100 - 40) / 2 = 30 units. A drag of (-300, 400) has the direction
    /// (-0.6, 0.8), which gives (-18, 24). In the doubled window two pixels make one unit, so 40
    /// pixels move it by 20.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 10, 0, 10)]
    [InlineData(1280, 720, -300, 400, -18, 24)]
    [InlineData(2560, 1440, 40, 0, 20, 0)]
    public void The_handle_follows_within_the_base_and_gives_a_unit_direction(
        int width, int height, float dragX, float dragY, float handleX, float handleY)
    {
        Host.Runtime.Resize(width, height);
        Host.Step();
        var (middle, drag) = (Screen.Size / 2, new Vector2(dragX, dragY));

        Host.Send(InputEvent.PointerDown(middle), InputEvent.PointerMoved(middle + drag));
        AssertNear(new Vector2(handleX, handleY), stick.center.LocalPosition.AsVector2());
        AssertNear(Vector2.Normalize(drag), stick.direction);

        Host.Send(InputEvent.PointerUp(middle + drag));
        Assert.Equal((Vector2.Zero, Vector3.Zero, false), (stick.direction, stick.center.LocalPosition, stick.isDrag));
    }

    [Fact]
    public void The_base_jumps_under_the_pointer_within_the_control_and_only_a_drag_puts_it_back()
    {
        stick.autoPosition = stick.setDefaultPosition = true;
        var corner = Middle + new Vector2(149, 99);

        // The corner is one unit inside the control. The base stops at (150 - 50, 100 - 50), where
        // its edges meet the control's, and a click leaves it there.
        Host.Click(corner);
        Assert.Equal(new Vector3(100, 50, 0), stick.background.LocalPosition);

        Host.Drag(corner, Middle);
        Assert.Equal(Vector3.Zero, stick.background.LocalPosition);
    }

    [Fact]
    public void A_disabled_stick_is_frozen_as_it_is()
    {
        Host.Send(InputEvent.PointerDown(Middle), InputEvent.PointerMoved(Middle + new Vector2(50, 0)));
        stick.disable = true;

        // Even the release is ignored, so the stick still counts as dragged.
        Host.Send(InputEvent.PointerMoved(Middle + new Vector2(0, 50)), InputEvent.PointerUp(Middle));

        Assert.Equal((Vector2.UnitX, true), (stick.direction, stick.isDrag));
    }
}
