/*
 * Turns a control's state changes into light, scale, sound and grey. OnCreate picks what the node
 * needs and subscribes; from then on Show sets the goals on each change, and OnFrame moves the
 * scale towards its goal, sleeping once it is there.
 */
using Strivora.Game.Preferences;
using Strivora.Game.Theme.Shapes;

namespace Strivora.Game.Theme.Parts;

/// <summary>Makes a control answer: it lightens under the pointer, sinks when pressed, clicks, and greys when unusable.</summary>
internal sealed class ButtonFeel(Control control) : Component
{
    private const float HoverLight = 0.16f;
    private const float LightSeconds = 0.08f;
    private const float ScalePerSecond = 1.4f;

    // A press shrinks a small button and a wide row by the same few units.
    private const float SinkUnits = 9;
    private const float DeepestSink = 0.9f;
    private const float BareHoverScale = 1.04f;

    private SolidGraphic? light;
    private bool isGreyed;
    private float scale = 1;
    private float targetScale = 1;

    protected override void OnCreate()
    {
        // Only a rounded shape gets a light, cut to the same corner. Anything else needs a graphic
        // that takes touches, so a bare node is given a touch area.
        if (Node.Find<ShapeGraphic>()?.Shape is IRounded shape)
            light = Node.Attach(new SolidGraphic { CornerRadius = shape.Corner, RenderAlpha = 0, TakesTouches = false });
        else if (Node.Find<Graphic>() is not { TakesTouches: true })
            Node.Attach(new TouchArea());

        control.StateChanged += Show;
        if (control is Button button)
            button.Clicked += PlayClick;
        else if (control is Toggle toggle)
            toggle.Changed += _ => PlayClickIfPointed();
        Show(control.State);
    }

    protected override void OnFrame()
    {
        if (scale == targetScale)
        {
            Enabled = false;
            return;
        }

        scale = Smoothing.Towards(scale, targetScale, ScalePerSecond * GameTime.UnscaledDelta);
        Node.LocalScale = new Vector3(scale);
    }

    private static void PlayClick() => UiSound.Play("click");

    private void PlayClickIfPointed()
    {
        // A toggle also changes when code sets it; at rest in Normal it then stays silent.
        if (control.State != ControlState.Normal)
            PlayClick();
    }

    private void Show(ControlState state)
    {
        light?.FadeRenderAlpha(state == ControlState.Hovered ? HoverLight : 0, LightSeconds);
        // The longer side decides: 300 units sink to 1 - 9/300 = 0.97, while anything under 90
        // stops at 0.9, as does a node without size yet.
        targetScale = state switch
        {
            ControlState.Pressed => Math.Max(DeepestSink, 1 - (SinkUnits / Math.Max(Node.Rect.Width, Node.Rect.Height))),
            ControlState.Hovered when light is null => BareHoverScale,
            _ => 1,
        };
        Enabled = true;

        // Goes on only when greying flips, so a control never disabled gets no group from here.
        if (isGreyed == (state == ControlState.Disabled))
            return;

        isGreyed = !isGreyed;
        var group = Node.GetOrAttach<VisibilityGroup>();
        (group.Greyscale, group.Tint) = isGreyed ? (1, Palette.Quiet.Lighten(0.45f)) : (0, Color.White);
    }
}
