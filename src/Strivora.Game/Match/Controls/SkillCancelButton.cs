using Strivora.Toolkit.Motions;

namespace Strivora.Game.Match.Controls;

/// <summary>The zone that shows while a skill button is held. Letting go over it calls the skill off.</summary>
internal sealed class SkillCancelButton : Component, IHoverHandler
{
    private const float EnteredScale = 1.2f;

    private bool enter;

    public static SkillCancelButton? m { get => field.OrNull(); private set; }

    /// <summary>Whether the pointer is over the zone.</summary>
    public static bool Enter
    {
        get => m is { enter: true };
        set
        {
            m?.enter = value;
            m?.Node.LocalScale = new Vector3(value ? EnteredScale : 1);
        }
    }

    public static void Show(bool visible)
    {
        if (m is not { } zone)
            return;

        zone.Node.Active = visible;
        Enter = false;
        var fade = zone.Node.Get<AlphaMotion>();
        fade.Stop();
        if (visible)
            fade.Play();
    }

    public void OnEnter(PointerEvent pointer) => Enter = true;

    public void OnExit(PointerEvent pointer) => Enter = false;

    protected override void OnCreate() => m = this;

    protected override void OnStart() => Show(false);
}
