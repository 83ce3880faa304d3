/*
 * Drives a whole game against a test server and checks what survives when the connection falls
 * silent, the server stops, the game is paused or a request fails. Each test builds its own
 * GameDriver, disturbs the server or the clock, lets frames run and then compares the session
 * objects, such as MainUser.Instance and MainClientManager.client, with those from before. The
 * same object afterwards means the session went on; a different client or no signed-in user means
 * a restart.
 */
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Server;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Session;

public sealed class ConnectionTests
{
    [Fact]
    public void A_short_silence_shows_a_notice_and_changes_nothing()
    {
        using var game = GameDriver.AtHome();
        var user = MainUser.Instance;

        game.Server.IsSilent = true;
        game.WaitForText("disconnectWarning");
        game.Run(0.6);
        game.Screenshot("reconnecting");
        game.Server.IsSilent = false;
        game.Run(3);

        Assert.Same(user, MainUser.Instance);
        Assert.False(WaitingNormal.Instance.IsOpen);
    }

    [Fact]
    public void When_the_server_goes_and_comes_back_the_game_restarts_and_nothing_is_lost()
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            ServerKeepsData = true,
            Account = state => state.Account.diamond = 321,
        });
        // The old client is kept because a restart is recognised by its replacement, not by
        // anything on screen.
        var oldClient = MainClientManager.client;

        game.Server.Stop();
        game.WaitForText("disconnectWarning");
        // Time is stopped on purpose: the restart has to work at scale 0 and put the scale back to
        // 1, or the new session would stand still.
        GameTime.Scale = 0;
        game.Server.Start();
        game.LogIn();

        Assert.Equal(321, game.Account.diamond);
        Assert.NotSame(oldClient, MainClientManager.client);
        Assert.Single(Stage.FindAll<SceneLoadingPage>());
        Assert.Equal(1, GameTime.Scale);
    }

    /// <summary>
    /// The limit lies just above one second: 1.0 stays connected and 1.01 restarts. Thirty seconds
    /// under a freeze do not restart.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, false)]
    [InlineData(1.01, false, true)]
    [InlineData(30, true, false)]
    public void Only_a_long_stay_in_the_background_without_a_freeze_restarts(
        double seconds, bool isFrozen, bool restarts)
    {
        using var game = GameDriver.AtHome();
        game.ExpectError("Pause : ");
        // An earlier short stay must not be added to the next one. If it were, the first row would
        // come to 0.5 + 1.0 = 1.5 seconds and restart.
        StayAway(game, seconds: 0.5);
        game.Run(2);

        if (isFrozen)
            MainClientManager.client.FreezeConnection(60_000, null);
        Runtime.SetPaused(true);
        game.Clock.SkipDate(TimeSpan.FromSeconds(seconds));
        // The freeze is lifted before the game resumes, so on return the game has to allow for a
        // freeze that is already over.
        MainClientManager.client.UnfreezeConnection();
        Runtime.SetPaused(false);
        game.Step();

        Assert.Equal(restarts, MainUser.SignedIn is null);
    }

    [Fact]
    public void A_stay_in_the_background_before_the_login_is_ignored()
    {
        using var game = GameDriver.Launch();
        game.ExpectError("Pause : ");
        game.WaitFor(StartPages.Login);

        StayAway(game, seconds: 60);

        Assert.True(game.IsOpen(StartPages.Login));
    }

    [Theory]
    [InlineData(null, "granted")]
    [InlineData(RequestFault.Refuse, "refused")]
    [InlineData(RequestFault.LoseReply, "refused")]
    public void A_request_keeps_the_spinner_up_until_it_ends_in_one_way_or_another(RequestFault? fault, string outcome)
    {
        const string request = "OnUpdateAvatarIcon";
        using var game = GameDriver.AtHome();
        var view = MainUser.Instance.GetView("socialManager") ?? MainUser.Instance.RequireView("socialManager");
        List<string> outcomes = [];
        // The row with null plans no fault, so the server answers normally.
        if (fault is { } planned)
            game.Server.Running?.FailNext(request, planned);

        view.AskOk(request, (byte)3, _ => outcomes.Add("granted"), () => outcomes.Add("refused"));
        Assert.True(WaitingNormal.Instance.IsOpen);
        game.Settle();

        // Comparing the whole list also proves that one callback ran, and ran once; a second call
        // would add an entry.
        Assert.Equal([outcome], outcomes);
    }

    [Fact]
    public void Skipped_days_pass_on_both_ends_without_ending_the_connection()
    {
        using var game = GameDriver.AtHome();

        game.SkipTime(TimeSpan.FromDays(3));

        // Game and server time are read one after the other, so a small difference is allowed.
        Assert.Equal(game.Now, MainClientManager.ServerNow, TimeSpan.FromSeconds(0.2));
        game.AssertFreshLoginAgrees();
    }

    private static void StayAway(GameDriver game, double seconds)
    {
        Runtime.SetPaused(true);
        game.Clock.SkipDate(TimeSpan.FromSeconds(seconds));
        Runtime.SetPaused(false);
        game.Step();
    }
}
