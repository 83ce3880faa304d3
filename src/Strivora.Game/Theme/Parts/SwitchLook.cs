/*
 * Follows the toggle's Shown event: Show recolours the track at once and wakes OnFrame, which
 * slides the knob until it rests at Target.
 */
using Strivora.Game.Theme.Shapes;

namespace Strivora.Game.Theme.Parts;

/// <summary>Slides a switch's knob, and colours its track, to follow the toggle.</summary>
internal sealed class SwitchLook(Toggle toggle, ShapeGraphic track, Node knob) : Component
{
    private const float Travel = 18;
    private const float UnitsPerSecond = 360;

    private float Target => toggle.IsOn ? Travel : -Travel;

    public static PlateShape Track(bool isOn) =>
        new(isOn ? Palette.Green : Palette.Slate, PlateShape.Round, Metrics.Outline);

    protected override void OnCreate()
    {
        toggle.Shown += Show;
        Show(toggle.IsOn);
        // Puts the knob in place directly, so a new switch does not open with a slide.
        MoveKnob(Target);
    }

    protected override void OnFrame()
    {
        // Crossing from -18 to 18 takes 36 / 360 = 0.1 seconds, even when game time is scaled.
        MoveKnob(Smoothing.Towards(knob.Rect.AnchoredPosition.X, Target, UnitsPerSecond * GameTime.UnscaledDelta));
        Enabled = knob.Rect.AnchoredPosition.X != Target;
    }

    private void Show(bool isOn)
    {
        track.Shape = Track(isOn);
        Enabled = true;
    }

    private void MoveKnob(float x) => knob.Rect.AnchoredPosition = new Vector2(x, 1);
}
