using Strivora.Engine.Animation;

namespace Strivora.Game.Home;

/// <summary>A button of <see cref="MenuLeftButtons"/>, which moves and shows its name only while active.</summary>
internal sealed class MenuLeftButton : Component
{
    private const float FadeSeconds = 0.2f;

    public required Label nameText;

    public bool Active
    {
        get;
        set
        {
            field = value;
            var animator = Node.Get<Animator>();
            animator.Enabled = nameText.Enabled = value;
            animator.Rebind();
            if (value)
                nameText.FadeRenderAlpha(1, FadeSeconds);
            else
                nameText.RenderAlpha = 0;
        }
    }

    protected override void OnCreate() => Active = false;
}
