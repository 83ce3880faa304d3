using Strivora.Engine.Inputs;
using Strivora.Game.Scenes;
using Strivora.Game.Session;

namespace Strivora.Game.Tests.Session;

public sealed class LoginTests
{
    [Fact]
    public void A_first_run_offers_a_long_random_id_and_later_runs_the_same()
    {
        using var game = GameDriver.Launch();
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
        Assert.True(game.IsOpen("pages/login"));

        game.Type("loginHint", "abc");
        game.LogIn();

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
        game.WaitFor("pages/maintenance");
        game.Screenshot("maintenance");

        game.Click("quit");
        Assert.True(game.Shell.HasQuit);

        game.Server.IsSilent = false;
        game.Click("retry");
        game.LogIn();
        Assert.True(SceneNames.IsMenuActive);
    }
}
