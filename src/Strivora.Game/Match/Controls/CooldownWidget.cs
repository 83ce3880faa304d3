/*
 * Starting a cooldown opens a full ring, and every frame while it is open takes off the elapsed
 * time and shows the fraction left, until nothing remains and the widget closes.
 */
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Controls;

/// <summary>A ring that drains, and closes when it is empty.</summary>
internal sealed class CooldownWidget : Widget
{
    public required Image cooldownImage;

    private float cooldownTime;
    private float remainingTime;

    public void StartCooldown(float seconds)
    {
        Open();
        cooldownTime = remainingTime = seconds;
        cooldownImage.FillAmount = 1;
    }

    protected override void OnFrame()
    {
        if (!IsOpen)
            return;

        remainingTime -= GameTime.Delta;
        // A start of 0 seconds closes here and never reaches the division.
        if (remainingTime > 0)
            cooldownImage.FillAmount = remainingTime / cooldownTime;
        else
            Close();
    }
}
