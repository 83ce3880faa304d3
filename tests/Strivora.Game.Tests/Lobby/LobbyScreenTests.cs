/*
 * Walks one game through the lobby's screens and takes a screenshot at each stop, in two languages
 * and three screen sizes. The stops form a chain: each starts from the state the last one left, so
 * pages are closed and invitations answered on the way. Two friends provide the received
 * invitation, the team member and the guest who has not answered.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Session;

namespace Strivora.Game.Tests.Lobby;

public sealed class LobbyScreenTests
{
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Turkish", 1280, 720)]
    [InlineData("English", 1024, 768)]
    [InlineData("Turkish", 2560, 1080)]
    public void Every_text_fits(string language, int width, int height)
    {
        using var game = GameDriver.AtHome(new GameSetup { Language = language, ScreenSize = new(width, height) });
        using var friend = new Friend(game, "Muhammed Mahmut");
        using var guest = new Friend(game, "Ada", "Kaito");
        Shoot("home");
        ClickAndShoot("Play", "searching");
        game.Click("Cancel");
        ClickAndShoot("Mode", "modes");
        game.Press(Keyboard.Back);
        ClickAndShoot("Invite", "invite");
        game.Press(Keyboard.Back);

        friend.InviteThePlayer();
        Shoot("invited");
        game.Click("decline");
        friend.JoinThePlayer();
        guest.BeInvited();
        friend.Send("OnReadyForFind");
        Shoot("team");
        ClickAndShoot("slot2/Figure", "actions");

        game.Click("Custom");
        game.Settle();
        game.Click("Custom");
        game.Settle();
        // The index is set in code instead of through the popup, and again before the second
        // invitation, because the field holds one place at a time.
        MainUser.Instance.lobbyManager.LobbyController?.lastInvitingSlotIndex = 3;
        friend.JoinThePlayer();
        MainUser.Instance.lobbyManager.LobbyController?.lastInvitingSlotIndex = 1;
        guest.BeInvited();
        MainUser.Instance.lobbyManager.AddBot(4);
        ClickAndShoot("customLobby/slot6/Faces", "custom");

        void ClickAndShoot(string button, string name)
        {
            game.Click(button);
            Shoot(name);
        }

        void Shoot(string name)
        {
            // The name holds the width but not the height, so two cases with the same language and
            // width would share their pictures.
            game.Run(0.7);
            game.Screenshot($"lobby-{name}-{language}-{width}");
        }
    }
}
