/*
 * Adds sight and sound to the charge kept by RocketShootSkillBase. Where the rules run, the button
 * drives FillingStarded and FillingEnded; otherwise messages on the hosted view call the same two
 * methods, so both ways show the same bar and animation.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>The rocket shot, with its charge bar, its trembling and its roar.</summary>
internal sealed class RocketShootSkill : RocketShootSkillBase
{
    private const float Volume = 0.5f;

    /// <summary>
    /// Null for a player without a HUD, and then each change to the bar is skipped.
    /// </summary>
    private Slider? PowerSlider => clientPlayer.uiController?.hudInfo?.powerSlider;

    public override void SkillUsed()
    {
        clientPlayer.ShowKick(Volume);
        MatchSound.Play("rocketShoot", Volume);
        if (RunsHere)
            base.SkillUsed();
    }

    protected override void OnStart()
    {
        base.OnStart();
        view?.OnMessage(OnFillingStarded);
        view?.OnMessage(OnFillingEnded);
    }

    protected override void UpdateInputControl()
    {
        // Without the rules the button is not read, but the bar still follows a charge that a
        // message began.
        if (RunsHere)
            base.UpdateInputControl();
        if (isFilled)
            PowerSlider?.Value = Progress;
    }

    protected override void FillingStarded()
    {
        base.FillingStarded();
        PowerSlider?.Node.Active = true;
        clientPlayer.Animate("quake");
    }

    protected override void FillingEnded(bool isCancel)
    {
        base.FillingEnded(isCancel);
        PowerSlider?.Node.Active = false;

        // The shot that ends a charge goes back to rest by itself.
        if (clientPlayer.animator?.Current != "shoot")
            clientPlayer.Animate("iddle");
    }

    private void OnFillingStarded(Packet packet) => FillingStarded();

    private void OnFillingEnded(Packet packet) => FillingEnded(packet.ReadBool());
}
