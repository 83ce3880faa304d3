using System.Diagnostics.CodeAnalysis;
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Dialogs;

/// <summary>
/// The spinner that covers the screen during a request. Openings are not counted: one closing ends it. The back key
/// pressed meanwhile is kept from the pages beneath and answered once the spinner has gone, where the reply has left
/// the player.
/// </summary>
public sealed class WaitingNormal : Widget
{
    private const float DegreesPerSpeed = 20;
    private const float FullTurn = 360;

    /// <summary>A negative speed turns clockwise.</summary>
    public float speed = -18;

    public required Label text;
    public required Node icon;

    private bool isBackWaiting;

    [AllowNull]
    public static WaitingNormal Instance
    {
        get => field.OrNull() ?? throw new InvalidOperationException("No scene has made the spinner.");
        private set;
    }

    public void Open(string text)
    {
        ChangeText(text);
        Open();
    }

    public void Open(string text, float delay)
    {
        ChangeText(text);
        Open(delay);
    }

    public void ChangeText(string text)
    {
        this.text.Enabled = true;
        this.text.Text = text;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    // First, so that nothing beneath takes the back key while a request is on its way.
    protected override int StepOrder => int.MinValue + 1;

    protected override void OnFrame()
    {
        if (IsOpen && Keyboard.TakePress(Keyboard.Back))
            isBackWaiting = true;

        var angles = icon.LocalAngles;
        icon.LocalAngles = angles with { Z = (angles.Z + speed * DegreesPerSpeed * GameTime.UnscaledDelta) % FullTurn };
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state != WidgetState.EndClose)
            return;

        text.Enabled = false;
        if (isBackWaiting)
        {
            isBackWaiting = false;
            Runtime.Current.Send(InputEvent.KeyDown(Keyboard.Back));
            Runtime.Current.Send(InputEvent.KeyUp(Keyboard.Back));
        }
    }
}
