/*
 * Checks signing in with the social network, from the start of the game to linking the account.
 * The game gets a ScriptedSocialNetwork as its device's network, which a test steers by setting
 * UserId and Reply and by invoking the callbacks it has kept. FacebookController and MainUser hold
 * their state outside the test object, so a test creates its GameDriver before touching that
 * state. The tests of account linking skip the login and start from a pending user.
 */
using Strivora.Core.Serialization;
using Strivora.Engine.Scenes;
using Strivora.Engine.Services;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Social.SignIn;

namespace Strivora.Game.Tests.Social;

public sealed class SignInTests
{
    private static readonly FacebookUser Pending = new("77", "Sam Striker", "sam@example.com");

    private readonly ScriptedSocialNetwork network = new();

    /// <summary>
    /// Built anew on each read, but around the one network, so what a test changes after launch
    /// reaches the running game.
    /// </summary>
    private GameSetup Setup => new() { Device = device => device with { SocialNetwork = network } };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_waits_for_the_network_and_goes_on_even_if_it_fails(bool succeeds)
    {
        network.IsInitialised = false;
        using var game = GameDriver.Launch(Setup);
        game.Run(3);
        Assert.False(game.IsOpen(StartPages.Login));

        network.IsInitialised = succeeds;
        network.EndInitialisation?.Invoke();

        // The login goes through in both cases; only an initialised network is told of the
        // activation, so a failed one counts 0.
        game.LogIn();
        Assert.Equal(succeeds ? 1 : 0, network.Activations);
    }

    [Fact]
    public void A_desktop_has_no_network_to_log_in_to()
    {
        using var game = GameDriver.AtHome();
        game.ExpectError("Login Olunamadı not available");
        List<FacebookUser?> results = [];

        FacebookController.Login(results.Add);
        game.Settle();

        Assert.Null(Assert.Single(results));
        Assert.Equal(0, MainUser.Instance.FreezeConnectionTimeout);
    }

    [Theory]
    [InlineData("id", "77")]
    [InlineData("name", null)]
    public void A_login_freezes_the_connection_and_needs_only_an_id_of_the_profile(string onlyValue, string? userId)
    {
        using var game = GameDriver.AtHome(Setup);
        // The reply holds a single value: with only an id the login gives a user with empty name
        // and e-mail, with only a name it gives null.
        network.Reply = new GraphReply { Values = new Dictionary<string, string> { [onlyValue] = "77" } };
        List<FacebookUser?> results = [];

        FacebookController.Login(results.Add);
        // EndLogin is null until the game asks for a login, and the null-conditional call below
        // would then silently do nothing.
        game.RunUntil(() => network.EndLogin is not null);
        Assert.Equal(120_000, MainUser.Instance.FreezeConnectionTimeout);
        network.UserId = "77";
        network.EndLogin?.Invoke(null);

        Assert.Equal(userId is null ? null : new FacebookUser(userId, "", ""), Assert.Single(results));
        Assert.Equal(userId is not null, FacebookController.UnCompletedLogin);
        Assert.Equal(0, MainUser.Instance.FreezeConnectionTimeout);
    }

    [Fact]
    public void Nothing_is_asked_of_the_network_without_a_connection_or_an_id()
    {
        using var game = GameDriver.Launch(Setup);
        game.WaitFor(StartPages.Login);
        var pictures = 0;

        FacebookController.Login(_ => Assert.Fail("The login was answered."));
        FacebookController.GetProfileImage("empty", 64, 32, _ => pictures++);
        FacebookController.GetProfileImage("77", 64, 32, _ => pictures++);

        Assert.Null(network.EndLogin);
        // The id "empty" is answered without a read and "77" with one, hence two pictures but a
        // single path.
        Assert.Equal((2, "77/picture?type=square&height=32&width=64"), (pictures, Assert.Single(network.ReadPaths)));
    }

    [Fact]
    public void A_login_stays_pending_until_the_server_knows_it_as_the_own_account()
    {
        using var game = WithPendingLogin();

        MainUser.Instance.SaveFacebookLoginData();
        game.WaitForText("noConnectionFacebook");
        Assert.Equal("empty", FacebookController.FacebookId);

        // Finding the player's own id completes the link without a choice; another id, such as
        // 2020, brings up the other account instead.
        AccountLink.Settle(game.Account.id, Found(game.Account.id));
        Assert.Equal("77", FacebookController.FacebookId);
        Assert.False(game.IsOpen(MenuPages.AccountChoice));
    }

    [Theory]
    [InlineData("yes", false, true)]
    [InlineData("no", false, false)]
    [InlineData("yes", true, false)]
    public void Choosing_the_other_account_restarts_the_game_once_the_server_has_answered(
        string answer, bool timesOut, bool restarts)
    {
        using var game = WithPendingLogin();
        AccountLink.Settle(game.Account.id, Found(userID: 2020));
        game.Settle();
        Assert.Equal(["Old Self", "340", "12"], game.TextsOf("facebookLoginPage/OtherAccount"));
        if (timesOut)
            game.LoseReply("OnChangeFacebookID");

        game.Click($"facebookLoginPage/{answer}");
        // The 8.5 seconds outlast the wait for the lost reply, after which the login is still
        // pending and the error shows.
        game.Run(timesOut ? 8.5 : 0.5);

        Assert.Equal(restarts, Stage.SceneName == GameScene.Start.Name);
        Assert.Equal((timesOut, timesOut), (FacebookController.UnCompletedLogin, game.Says("onError")));
    }

    private static Packet Found(int userID) =>
        new Packet().Write(true).Write(userID).Write("Old Self").Write((byte)12).Write(340).Write((byte)4);

    private GameDriver WithPendingLogin()
    {
        var game = GameDriver.AtHome(Setup);
        network.UserId = Pending.userId;
        FacebookController.tempFacebookUser = Pending;
        return game;
    }
}
