using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Cards;

/// <summary>The speech bubble of a member's character.</summary>
internal sealed class LobbyPlayerSlotState : Widget
{
    public required Label messageText;

    /// <summary>Shows a text until further notice, whatever closing was planned for the last one.</summary>
    public void Open(string text)
    {
        Open();
        CancelCalls();
        messageText.Text = text;
    }
}
