using Strivora.Engine.Animation;
using Strivora.Game.Art;
using Strivora.Game.Preferences;

namespace Strivora.Game.Rewards;

/// <summary>Shows a chest's model, plays its opening with the sound, and tells when that is over.</summary>
internal sealed class ChestOpenState : Component
{
    // The sound has a shorter run-up than the picture, and the two must burst together.
    private const float SoundBurstSeconds = 0.45f;
    private const float SoundDelay = (ChestRig.OpeningSeconds * ChestRig.BurstTime) - SoundBurstSeconds;

    private Animator? chestAnimator;
    private Action? callback;

    public void Show(string chestKey, Action callback)
    {
        Close();
        this.callback = callback;
        Node.Active = true;
        chestAnimator = Resources.Spawn("Chests/Models/" + chestKey, Node).Get<Animator>();
        chestAnimator.Trigger(ChestRig.Open);
        Enabled = true;
        CallLater(PlaySound, SoundDelay);
    }

    public void Close()
    {
        CancelCalls();
        chestAnimator?.Node.Destroy();
        chestAnimator = null;
        Node.Active = false;
    }

    protected override void OnFrame()
    {
        if (chestAnimator is not { NormalizedTime: >= 1 })
            return;

        Enabled = false;
        callback?.Invoke();
    }

    private static void PlaySound() => UiSound.Play("chestOpening");
}
