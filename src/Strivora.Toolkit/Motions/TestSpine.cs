using Strivora.Engine.Inputs;

namespace Strivora.Toolkit.Motions;

/// <summary>A designer's aid for trying motions out: A fires the trigger at once, S a second later.</summary>
public sealed class TestSpine : Component
{
    public required MotionTrigger motionTrigger;

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.A))
            motionTrigger.Trigger(0);
        if (Keyboard.WentDown(Key.S))
            motionTrigger.Trigger(1);
    }
}
