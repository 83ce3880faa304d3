using Strivora.Engine.Animation;

namespace Strivora.Game.Match.Hud;

/// <summary>A marker whose first child shows only for as long as somebody asks for it in every frame.</summary>
internal sealed class TargetPointer : Component
{
    private int show;

    private Animator animator => field ??= Node.Get<Animator>();

    public void Show() => show++;

    protected override void OnEnabled()
    {
        animator.Enabled = true;
        animator.Rebind();
    }

    protected override void OnLateFrame()
    {
        Node.Children[0].Active = show > 0;
        show = 0;
    }

    protected override void OnDisabled() => animator.Enabled = false;
}
