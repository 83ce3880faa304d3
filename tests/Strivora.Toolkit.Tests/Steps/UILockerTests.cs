/*
 * Checks that a lock greys graphics and deafens buttons, and that unlocking brings them back. The
 * constructor stages a locker and an image button under a canvas; each test locks, steps the host,
 * and then reads colours, touch flags or the clicks collected in Heard.
 */
using Strivora.Toolkit.Steps;

namespace Strivora.Toolkit.Tests.Steps;

public sealed class UILockerTests : StageFixture
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Red = new(1, 0, 0);

    private readonly UILocker locker;
    private readonly Image face;

    public UILockerTests()
    {
        locker = Add(new UILocker());
        face = Add(new Image(), Add(new Canvas()));
        face.Node.Attach(new Button(Hear("click")));
    }

    [Fact]
    public void A_locked_button_is_dark_and_deaf_until_unlocked_even_under_nested_canvases()
    {
        locker.Lock();
        // Added after Lock but before the frame runs, so it must stay white: a lock covers what
        // existed when it was called.
        var latecomer = Add(new Label());
        Host.Step();
        Click(face.Node);
        Assert.Equal((Grey, Color.White, 0), (face.Color, latecomer.Color, Heard.Count));

        locker.UnlockAll();
        Click(face.Node);
        Assert.Equal((Color.White, 1), (face.Color, Heard.Count));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_colour_set_during_the_lock_is_the_one_that_stays(int framesBeforeUnlocking)
    {
        locker.Lock();
        Host.Step();
        face.Color = Red;
        // With 0 the unlock falls in the same frame as the new colour, with 1 a frame later;
        // neither may bring white back.
        Host.Step(framesBeforeUnlocking);

        locker.UnlockAll();

        Assert.Equal(Red, face.Color);
    }

    [Fact]
    public void Locking_twice_in_a_frame_and_destroying_a_locked_graphic_spoil_nothing()
    {
        var (doomed, label) = (Add(new Image()), Add(new Label()));
        locker.Lock();
        locker.Lock();
        Host.Step();
        doomed.Node.DestroyNow();

        locker.UnlockAll();

        // The label must still refuse touches, so unlocking may not simply switch them on
        // everywhere.
        Assert.Equal((Color.White, true, false), (face.Color, face.TakesTouches, label.TakesTouches));
    }

    [Fact]
    public void A_one_shot_exclusion_serves_one_lock_and_a_fixed_one_serves_all()
    {
        var guide = Add(new Image());
        locker.AddFixedExcluding(guide.Node);
        locker.AddFixedExcluding(null);

        // Excluding the canvas node also spares the image below it, but only for this call.
        locker.Lock(face.Node.Parent);
        Host.Step();
        Assert.Equal(Color.White, face.Color);

        locker.Lock();
        Host.Step();
        Assert.Equal((Grey, Color.White), (face.Color, guide.Color));
    }
}
