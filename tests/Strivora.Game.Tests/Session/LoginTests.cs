/*
 * Follows the login from the page where an id is typed to the account the server finds for it.
 * Most tests launch a game that stops at the login page, set or type an id, log in and compare the
 * resulting account with the server's. One test encodes the login packet alone, and the last one
 * watches the order in which the views ask for their state.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Tests.Session;

public sealed class LoginTests
{
    [Fact]
    public void A_first_run_offers_a_long_random_id_and_later_runs_the_same()
    {
        using var game = GameDriver.Launch();
        // Without a stored id the game has to make one up, as on a first run.
        game.Storage.Delete(TestLogin.LastIdKey);
        game.LogIn();
        var (id, accountId) = (game.Storage.GetString(TestLogin.LastIdKey), game.Account.id);

        game.LogInAgain();

        Assert.True(id.Length >= 20);
        Assert.Equal(accountId, game.Account.id);
        Assert.False(game.HasLogged(id));
    }

    [Fact]
    public void An_empty_id_does_not_connect_and_another_id_is_another_account()
    {
        using var game = GameDriver.Launch();
        game.Type("loginHint", "");
        game.Press(Key.Enter);
        game.Run(0.5);
        Assert.True(game.IsOpen(StartPages.Login));

        game.Type("loginHint", "abc");
        game.LogIn();

        // The server knows the account as "windowsabc": the typed id is joined to the device's own
        // part.
        Assert.Equal(game.Server.Running?.FindAccount("windowsabc")?.Account.id, game.Account.id);
        Assert.NotEqual(game.Stored.Account.id, game.Account.id);
        Assert.Equal("abc", game.Storage.GetString(TestLogin.LastIdKey));
    }

    [Fact]
    public void A_server_that_does_not_answer_leads_to_a_page_that_can_retry_or_quit()
    {
        using var game = GameDriver.Launch();
        game.Server.IsSilent = true;
        game.Click("loginConnect");
        game.WaitFor(StartPages.Maintenance);
        game.Screenshot("maintenance");

        // Quitting is merely recorded by the test shell, so the same game can go on to try the
        // retry button.
        game.Click("quit");
        Assert.True(game.Shell.HasQuit);

        game.Server.IsSilent = false;
        game.Click("retry");
        game.LogIn();
        Assert.True(GameScene.Menu.IsActive);
    }
    [Fact]
    public void The_login_packet_carries_the_kind_the_ids_and_the_language_in_that_order()
    {
        var login = MainClientManager.LoginPacket("d", "social", "fb", DeviceLanguage.English);

        // Each text is its length as a four-byte little-endian number and then its bytes: "d"
        // becomes 01000000 and 64. The language closes the packet as a number, here ten.
        Assert.Equal(
            "06000000" + "506C61796572" + "01000000" + "64" + "06000000" + "736F6369616C" + "02000000" + "6662"
            + "0A000000",
            Convert.ToHexString(login.Encode()));
    }

    [Fact]
    public void The_views_ask_for_their_state_in_the_order_the_user_makes_them()
    {
        string[] order =
        [
            "main", "leagueManager", "characterManager", "socialManager", "feedbackManager", "chestManager",
            "storeManager", "DailyCharacterOffer", "SpecialCharacterOffer", "lobbyManager", "maintenanceManager",
            "advertisementView", "DailyLoginReward", "MatchHistory",
        ];
        using var game = GameDriver.Launch();
        game.Server.StatesSent.Clear();

        game.LogIn();

        // Views may be missing from the list but not swapped: main, chestManager, storeManager
        // passes, while storeManager before chestManager fails. Repeated requests count once, at
        // their first place.
        var asked = game.Server.StatesSent.Take(order.Length).Where(order.Contains).Distinct().ToList();
        Assert.Equal(order.Where(asked.Contains), asked);
        // These must be among the views that asked, or a nearly empty list would pass the check of
        // the order.
        HashSet<string> required = ["main", "characterManager", "chestManager", "storeManager", "DailyLoginReward"];
        Assert.Superset(required, asked.ToHashSet());
        Assert.Equal("main", asked[0]);
    }
}
