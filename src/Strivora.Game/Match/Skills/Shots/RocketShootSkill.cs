using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>The rocket shot, with its charge bar, its trembling and its roar.</summary>
internal sealed class RocketShootSkill : RocketShootSkillBase
{
    private const float Volume = 0.5f;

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
        if (RunsHere)
            base.UpdateInputControl();
        // WIRE: if (isFilled) clientPlayer.uiController?.hudInfo?.powerSlider shows Progress
    }

    protected override void FillingStarded()
    {
        base.FillingStarded();
        // WIRE: show clientPlayer.uiController?.hudInfo?.powerSlider
        clientPlayer.Animate("quake");
    }

    protected override void FillingEnded(bool isCancel)
    {
        base.FillingEnded(isCancel);
        // WIRE: hide clientPlayer.uiController?.hudInfo?.powerSlider
        clientPlayer.Animate("iddle");
    }

    private void OnFillingStarded(Packet packet) => FillingStarded();

    private void OnFillingEnded(Packet packet) => FillingEnded(packet.ReadBool());
}
