/*
 * Adds a bot to the states a card can be in, marked solely by the open bot widget while the
 * inherited user and guest stay null. Buttons send the manager this card's position, and the card
 * changes hands when the controller calls an opening method. Those methods run through Hold, which
 * closes the bot, so a bot never shows beside a member or guest.
 */
using Strivora.Game.Lobby.Actions;
using Strivora.Model.Lobbies;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Cards;

/// <summary>A position of the custom lobby, which a bot can hold too.</summary>
internal sealed class CustomLobbyCard : LobbyCardBase
{
    public required Widget bot;
    public required Image botImage;

    public bool IsBot => bot.IsOpen;

    public override bool ReadyForSuggest => base.ReadyForSuggest && !IsBot;

    /// <summary>The card's position. The grid's first child is the template.</summary>
    public int SlotIndex => Node.SiblingIndex - 1;

    public void OpenBot()
    {
        // Must come first: Hold clears any member or guest, but also closes the bot and shows the
        // vacancy, which the next two lines reverse.
        OpenEmpty();
        vacancy.Active = false;
        bot.Open();
    }

    public void SetTeam(Sprite botSprite) => botImage.Sprite = botSprite;

    public void AddBot()
    {
        CloseSuggestUser();
        Manager.AddBot(SlotIndex);
    }

    public void KickBot() => Manager.KickBot(SlotIndex);

    public void ChangePosition() => Manager.ChangePosition(SlotIndex);

    protected override void Hold(LobbyUserInfo? member, LobbyUserInfo? guest)
    {
        base.Hold(member, guest);
        bot.Close();
    }

    protected override void OnShowActions(List<ActionButton> actionButtons)
    {
        if (ReadyForSuggest)
            actionButtons.Add(Action("invite", OpenInvitePanel));
        if (ReadyForSuggest && Manager.IsOwner)
            actionButtons.Add(Action("addBot", AddBot));
        if (IsBot && Manager.IsOwner)
            actionButtons.Add(Action("actionKick", KickBot));
        actionButtons.Add(Action("changePosition", ChangePosition));
    }

    protected override void OnOpenInvitePanel() => Manager.LobbyController?.lastInvitingSlotIndex = SlotIndex;
}
