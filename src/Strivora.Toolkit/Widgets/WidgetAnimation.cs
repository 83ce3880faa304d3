using Strivora.Engine.Animation;

namespace Strivora.Toolkit.Widgets;

/// <summary>
/// Plays clips of the animator on its node while the widget there opens and closes, each stretched to a duration.
/// A closing clip must fade a child: the opacity it leaves on the widget's own node would be the one shown next time.
/// </summary>
public sealed class WidgetAnimation : Component
{
    private const string NoAnimation = "none";

    public string openAnim = NoAnimation;
    public string closeAnim = NoAnimation;
    public float openAnimDuration = 1;
    public float closeAnimDuration = 1;

    /// <summary>The duration to which the current clip has yet to be fitted; 0 once that is done.</summary>
    private float duration;

    private float progress;

    public Animator animator => field ??= Node.Get<Animator>();

    private Widget widget => field ??= Node.Get<Widget>();

    public void PlayOpen()
    {
        if (openAnim == NoAnimation)
            widget.EndOpen();
        else
            PlayAnimation(openAnim, openAnimDuration);
    }

    public void PlayClose()
    {
        if (closeAnim == NoAnimation)
            widget.EndClose();
        else
            PlayAnimation(closeAnim, closeAnimDuration);
    }

    public void PlayAnimation(string triggerName, float duration)
    {
        animator.Enabled = true;
        animator.Speed = 1;
        animator.Trigger(triggerName);
        this.duration = duration;
        progress = 0;
        Enabled = true;

        // A trigger without a clip must not leave the widget half open for good.
        if (animator.Current != triggerName)
            EndAnimation();
    }

    public void EndAnimation()
    {
        animator.Enabled = false;
        animator.Speed = 1;
        Enabled = false;
        if (widget.State == WidgetState.BeginOpen)
            widget.EndOpen();
        else if (widget.State == WidgetState.BeginClose)
            widget.EndClose();
    }

    protected override void OnCreate()
    {
        widget.widgetAnimation = this;
        animator.Enabled = false;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (progress >= 1)
            EndAnimation();
    }

    protected override void OnLateFrame()
    {
        progress = Math.Abs(animator.NormalizedTime);
        if (progress == 0 || duration <= 0)
            return;

        animator.Speed = animator.Length * (1 - progress) / duration;
        duration = 0;
    }

    protected override void OnDestroyed() => widget.widgetAnimation = null;
}
