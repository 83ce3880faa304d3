using Strivora.Engine.World;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;
using Strivora.Toolkit.Motions;

namespace Strivora.Game.Match.Visuals.Tokens;

/// <summary>A player's token: his team's cap, his character's face, and the marks on the ground around him.</summary>
internal sealed class PlayerGraphics : Component
{
    public const string DirectionKey = "Directions/MoveDirection";

    private const float ArrowLift = 0.06f;

    public required WorldSprite top;
    public required WorldSprite bot;
    public required WorldSprite icon;
    public required FlatGraphic rangeRenderer;
    public required FlatGraphic ballOwnerRenderer;

    /// <summary>Shown while the user steers this player.</summary>
    public required FlatGraphic controlRenderer;

    public required AlphaMotion selectorAlphaMotion;

    private Player? player;

    /// <summary>The arrow of the way that he runs.</summary>
    public PlayerDirection? direction { get; private set; }

    public void Init(Player owner)
    {
        player = owner;
        top.Sprite = Resources.Find<Sprite>($"Textures/{owner.team}CapTop");
        bot.Sprite = Resources.Find<Sprite>($"Textures/{owner.team}CapBot");
        icon.Sprite = InGameIcons.Of(owner.CharacterKey);
        direction = Resources.Spawn(DirectionKey, Node.Children[0]).Get<PlayerDirection>();
        direction.Node.LocalPosition = new Vector3(0, ArrowLift, 0);
        ShowControl(false);
    }

    /// <summary>Gives or takes the marks of the player whom the user steers.</summary>
    public void ShowControl(bool isControlled)
    {
        direction?.Node.Active = isControlled;
        controlRenderer.Enabled = isControlled;
        ClearRange();
    }

    public void SkillHold(bool isSkillHold, PlayerSkillBase skill)
    {
        if (isSkillHold)
            DrawRange(skill);
        else
            ClearRange();
    }

    public void Selector() => selectorAlphaMotion.Play();

    protected override void OnFrame() => ballOwnerRenderer.Enabled = player?.ball is not null;

    private void DrawRange(PlayerSkillBase skill)
    {
        rangeRenderer.Enabled = true;
        rangeRenderer.Node.Get<AlphaMotion>().Play();
        rangeRenderer.Size = new Vector2(2 * (skill.Range + skill.player.Radius) / skill.Node.LocalScale.X);
    }

    private void ClearRange() => rangeRenderer.Enabled = false;
}
