using Strivora.Game.Match.Players;
using Strivora.Game.Match.Visuals;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Match.Hud;

/// <summary>The edge arrow of a player, with his face, his name and his team's colour.</summary>
internal sealed class HudPlayerPointer : HudPointerLayer
{
    private const int LongestName = 8;

    /// <summary>How far a token's cap reaches, in the body's radii.</summary>
    private const float CapReach = 1.1f;

    public required Label textName;
    public required Image imageIcon;
    public required SmartColor smartColor;

    /// <summary>By team.</summary>
    public required IReadOnlyList<Color> colors;

    /// <summary>Whether the arrow points at the controlled player.</summary>
    public bool IsOwn => player is { } shown && shown == Player.current;

    private Player? player { get => field.OrNull(); set; }

    public void Init(Player view)
    {
        player = view;
        smartColor.SetColor(0, colors[(int)view.team]);
        imageIcon.OverrideSprite = InGameIcons.Of(view.CharacterKey);
        textName.Text = view.userInfo.userName.Clamp(LongestName);
        Init(view.Node);
    }

    /// <summary>The controlled player keeps his arrow while a board, a button or a banner hides him, or the edge cuts him.</summary>
    protected override float HiddenReach => IsOwn && player is { } shown ? CapReach * shown.Radius : 0;

    /// <summary>The name keeps to the side of the face that the arrow's tip is not on.</summary>
    public override void Settle()
    {
        base.Settle();
        var pointsDown = MathF.Sin(float.DegreesToRadians(angle)) < -0.5f;
        var distance = MathF.Abs(textName.Node.Rect.AnchoredPosition.Y);
        textName.Node.Rect.AnchoredPosition = new Vector2(0, pointsDown ? distance : -distance);
    }
}
