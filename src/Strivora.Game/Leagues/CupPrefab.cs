using Strivora.Engine.Animation;

namespace Strivora.Game.Leagues;

/// <summary>The place of one cup in a league, empty or lit.</summary>
internal sealed class CupPrefab : Component
{
    public const string ShowTrigger = "show";

    public required Image cupImage;
    public required Animator animator;

    public bool isShow { get; private set; }

    public void SetState(bool isLit, bool withAnimation)
    {
        cupImage.Node.Active = isLit;
        if (isLit && !isShow && withAnimation)
            animator.Trigger(ShowTrigger);
        isShow = isLit;
    }
}
