using Strivora.Engine.Inputs;

namespace Strivora.Game.Match.Capture;

/// <summary>Opens the capture panel. It is a key and not a button so that it never shows in the footage.</summary>
internal sealed class CaptureKey(AdSettings panel) : Component
{
    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.P))
            panel.SetOpen(!panel.IsOpen);
    }
}
