using Strivora.Engine.Physics;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.QuickChat;

namespace Strivora.Game.Match.Hud;

/// <summary>Owns a player's elements of the HUD: his name plate, his edge arrow and his chat bubble.</summary>
internal sealed class PlayerUIController : Component, ISensorListener
{
    /// <summary>The point above the player that the plate and the bubble follow.</summary>
    public required Node transformHudPoint;

    public Player? clientPlayer { get; private set; }

    public HudPlayerInfo? hudInfo { get => field.OrNull(); private set; }

    /// <summary>None until the player has first left the screen.</summary>
    public HudPlayerPointer? hudPointer { get => field.OrNull(); private set; }

    public HudQuickMessage? hudQuickChatMessage { get => field.OrNull(); private set; }

    public bool isVisible { get; private set; }

    /// <summary>The bodies that are behind the plate.</summary>
    public int collisionCount { get; private set; }

    public void Init(Player player)
    {
        clientPlayer = player;
        Node.Get<Sensor>().Layer = player.move.mRigidbody.Layer;
        if (HUD.m is not { } hud)
            return;

        hudInfo = HUD.CreateHudDisplay<HudPlayerInfo>(hud.playerInfo);
        hudInfo.Init(this, player.userInfo.userName);
    }

    /// <summary>Replaces the player's bubble. A message that this game has no text or emoji for is dropped.</summary>
    public void ShowQuickChatMessage(string messageKey, QuickMessageType messageType)
    {
        if (HUD.m is not { } hud || !HudQuickMessage.CanShow(messageType, messageKey))
            return;

        // One bubble serves each of the player's messages, drawn over what came before as a new one would be.
        hudQuickChatMessage ??= HUD.CreateHudDisplay<HudQuickMessage>(hud.quickChatMessage);
        hudQuickChatMessage.Node.MoveToLast();
        hudQuickChatMessage.Init(this, messageType, messageKey);
    }

    public void OnSensorEnter(Body other) => collisionCount++;

    public void OnSensorExit(Body other) => collisionCount--;

    protected override void OnLateFrame()
    {
        if (GameCamera.m is null || HUD.m is not { } hud || clientPlayer is not { } player)
            return;

        isVisible = GameCamera.IsVisible(player.Position);
        // The controlled player's arrow also stands in for him while he is hidden on the screen.
        if ((!isVisible || player == Player.current) && hudPointer is null)
        {
            hudPointer = HUD.CreateHudDisplay<HudPlayerPointer>(hud.playerPointer);
            hudPointer.Init(player);
        }

        hudPointer?.UpdatePos();
        hudInfo?.UpdatePos();
        hudQuickChatMessage?.UpdatePos();
    }

    protected override void OnDestroyed()
    {
        hudInfo?.Node.Destroy();
        hudPointer?.Node.Destroy();
        hudQuickChatMessage?.Node.Destroy();
    }
}
