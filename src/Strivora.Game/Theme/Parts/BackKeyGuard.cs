using Strivora.Engine.Inputs;

namespace Strivora.Game.Theme.Parts;

/// <summary>While its node can be touched, keeps a back key that no button took from stepping the pages' history beneath it.</summary>
internal sealed class BackKeyGuard : Component
{
    protected override int StepOrder => KeyShortcut.Order + 1;

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Keyboard.Back) && Node.IsTouchable())
            Keyboard.TakePress(Keyboard.Back);
    }
}
