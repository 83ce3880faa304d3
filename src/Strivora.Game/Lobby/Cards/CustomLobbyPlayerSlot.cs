using Strivora.Game.Characters;
using Strivora.Model.Lobbies;

namespace Strivora.Game.Lobby.Cards;

/// <summary>A member of the custom lobby: a head on its rarity's colour, over a name that lights up.</summary>
internal sealed class CustomLobbyPlayerSlot : LobbyPlayerSlotBase
{
    public required Image characterIcon;
    public required Graphic readyBackgroundImage;
    public required Graphic rarerityImage;
    public required Color readyColor;
    public required Color unReadyColor;

    public override void Open(LobbyUserInfo lobbyUserInfo)
    {
        base.Open(lobbyUserInfo);
        rarerityImage.Color = Character.schema.RarityColor;
    }

    public override void UpdateCharacter() => characterIcon.Sprite = Character.schema.Portrait;

    public override void BeReady() => readyBackgroundImage.Color = readyColor;

    public override void BeUnReady() => readyBackgroundImage.Color = unReadyColor;

    public override void BeOffline() => BeUnReady();
}
