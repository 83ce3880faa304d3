/*
 * Feeds key events to a headless host and reads the resulting Keyboard state.
 */
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;

namespace Strivora.Engine.Tests.Inputs;

public sealed class KeyboardTests
{
    [Fact]
    public void A_tap_within_one_frame_counts_and_losing_the_focus_lets_go_of_held_keys()
    {
        using var host = new HeadlessHost();

        host.Send(InputEvent.KeyDown(Key.J), InputEvent.KeyUp(Key.J), InputEvent.KeyDown(Key.W));
        Assert.True(Keyboard.WentDown(Key.J) && Keyboard.WentUp(Key.J) && !Keyboard.IsHeld(Key.J));

        // W has had no key-up event, so its release can only come from the lost focus.
        host.Runtime.SetFocus(false);
        host.Step();
        Assert.True(Keyboard.WentUp(Key.W) && !Keyboard.IsHeld(Key.W));
    }
}
