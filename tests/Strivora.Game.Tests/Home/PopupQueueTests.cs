/*
 * Checks what the home page puts before a player and in which order: the prompt to rate the game,
 * the rewards of a match and events queued by other code. Most tests fake the return from a match
 * through ComeBackFromAMatch, since the prompt is tied to that return. The driver's clock is moved
 * on to test how long the prompt stays away.
 */
using Strivora.Game.Home;
using Strivora.Game.Session;
using Strivora.Model.Rewards;
using Strivora.Server.Accounts;

namespace Strivora.Game.Tests.Home;

public sealed class PopupQueueTests
{
    private const string RatePrompt = "pages/rateUsPanel";
    private const string Rewards = "pages/home/distributeMatchReward";

    /// <summary>
    /// The second and third rows each change one value of the first: 2 wins are too few, and level
    /// 20 is already too high.
    /// </summary>
    [Theory]
    [InlineData(3, 19, true)]
    [InlineData(2, 19, false)]
    [InlineData(3, 20, false)]
    public void The_rate_prompt_is_for_a_rising_player_who_comes_from_a_match(int wins, byte level, bool isAsked)
    {
        using var game = GameDriver.AtHome(state => (state.Account.totalWin, state.Account.level) = (wins, level));
        game.Run(1.5);
        Assert.False(game.IsOpen(RatePrompt));

        ComeBackFromAMatch(game);
        // The two never show together. The prompt goes first, and the rewards follow once it has
        // been answered.
        Assert.Equal((isAsked, !isAsked), (game.IsOpen(RatePrompt), game.IsOpen(Rewards)));
    }

    [Theory]
    [InlineData("rateUsLater", true)]
    [InlineData("Star2", true)]
    [InlineData("Star3", false)]
    public void Only_a_good_vote_opens_the_store_and_ends_the_asking(string answer, bool asksAgain)
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Account = WithThreeWins,
            Tables = tables => tables.Set("Config", "AppStoreLink", "https://store.example/strivora"),
        });
        ComeBackFromAMatch(game);
        game.Screenshot("rate-prompt");
        game.Click(answer);
        game.WaitFor(Rewards);
        Assert.Equal(asksAgain ? 0 : 1, game.Shell.OpenedAddresses.Count);

        game.SkipTime(TimeSpan.FromHours(23));
        ComeBackFromAMatch(game);
        Assert.False(game.IsOpen(RatePrompt));

        // Adds up with the skip above to 24 hours since the answer. After 23 hours the prompt
        // stayed away whatever the answer was.
        game.SkipTime(TimeSpan.FromHours(1));
        ComeBackFromAMatch(game);
        Assert.Equal(asksAgain, RateUsPanel.hasRate);
    }

    [Fact]
    public void Reopening_the_home_page_moves_the_chain_on_and_a_change_of_scene_drops_it()
    {
        using var game = GameDriver.AtHome();
        game.Run(1.5);
        List<string> shown = [];
        EventQueue.AddEvent(() => shown.Add("first"));
        EventQueue.AddEvent(() => shown.Add("second"));

        game.Click("Mode");
        game.Click("Back");
        game.Run(1.5);
        ComeBackFromAMatch(game);

        // The return from the match ends on the home page as well, so "second" would be listed
        // here if the queue had outlived the change of scene.
        Assert.Equal(["first"], shown);
    }

    private static void WithThreeWins(AccountState state) => state.Account.totalWin = 3;

    private static void ComeBackFromAMatch(GameDriver game)
    {
        // Both fields must be set before EndMatch, which leads back to the menus. The rewards are
        // an empty object, and the time that runs afterwards lets a prompt appear.
        var lobby = MainUser.Instance.lobbyManager;
        (lobby.isReturnFromGame, lobby.matchFinishRewards) = (true, new MatchFinishRewards());
        lobby.EndMatch();
        game.Settle();
        game.Run(1.3);
    }
}
