using Strivora.Game.Match.Cameras;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Match.Hud;

/// <summary>A player's name plate. It fades while it would hide another body.</summary>
internal sealed class HudPlayerInfo : HudDisplayLayer
{
    private const int LongestName = 12;
    private const float FadeRate = 4;

    public required Label textName;
    public required Label botAction;
    public required VisibilityGroup fixedCanvasGroup;

    /// <summary>The charge of a rocket shot.</summary>
    public required Slider powerSlider;

    /// <summary>For the controlled player, and for every other.</summary>
    public required IReadOnlyList<Color> colors;

    private PlayerUIController? controller;

    public void Init(PlayerUIController owner, string playerName)
    {
        controller = owner;
        textName.Text = playerName.Clamp(LongestName);
        textName.Color = colors[owner.clientPlayer is { IsMinePlayer: true } ? 0 : 1];
        Init(owner.transformHudPoint);
    }

    public void SetBotAction(string actionName) => botAction.Text = actionName;

    public override void UpdatePos()
    {
        Node.Active = target is { } point && GameCamera.IsVisible(point.Position);
        if (!Node.Active)
            return;

        base.UpdatePos();
        var wanted = controller is { collisionCount: <= 0, isVisible: true } ? 1 : 0;
        fixedCanvasGroup.Opacity = Smoothing.Towards(fixedCanvasGroup.Opacity, wanted, FadeRate * GameTime.Delta);
    }

    protected override void OnCreate() => powerSlider.Node.Active = false;
}
