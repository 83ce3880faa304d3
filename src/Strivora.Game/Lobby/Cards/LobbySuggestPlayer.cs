using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Cards;

/// <summary>Names a player who might be invited to an empty place.</summary>
internal sealed class LobbySuggestPlayer : Widget
{
    public required Label userNameText;

    public void Open(string userName)
    {
        userNameText.Text = userName;
        Open();
    }
}
