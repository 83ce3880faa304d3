/*
 * Plays the chests of the home page from outside, through a GameDriver that clicks, skips time and
 * reads what is shown. A test seeds the server's account before the login, usually with AddChest,
 * acts on a slot and the details page, then compares the texts, the device's account and the list
 * of requests sent. Timer chests must be started and then waited for or paid off, while collect
 * chests open at a count of 25. Most tests end with AssertFreshLoginAgrees, which holds the
 * device's state against what a new login brings.
 */
using System.Globalization;
using Strivora.Engine.Inputs;
using Strivora.Game.Chests;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Chests;
using Strivora.Testing.Matches;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Chests;

public sealed class ChestTests
{
    /// <summary>
    /// A finish time this far back makes a seeded chest ready from the login on, with no time
    /// skipped.
    /// </summary>
    private static readonly DateTime LongAgo = new(2000, 1, 1);

    /// <summary>
    /// Read through MainUser.Instance at each use, so it follows the current user instead of
    /// holding on to an older manager.
    /// </summary>
    private static ChestManager Chests => MainUser.Instance.chestManager;

    /// <summary>
    /// Follows one chest from the match that wins it to its empty slot. The first table edit sets
    /// the chance of each timer chest to 0 and the second gives row 1 a chance of 1, so the win can
    /// bring only that chest, with its 30 minutes and 110 gold.
    /// </summary>
    [Fact]
    public void A_chest_is_won_started_waited_for_and_opened_for_free()
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Tables = tables => tables.Set("TimerChests", "takePossibilityValue", 0)
                .Set("TimerChests", 1, "takePossibilityValue", 1),
        });
        game.FinishMatch(blue: 1, red: 0);
        game.Click("matchResult/continue");
        game.ReturnHome();
        // Read after the match and before the chest, so that the sum below holds the chest's 110
        // gold and nothing the match paid.
        var gold = game.Account.gold;
        Assert.Equal("30m", game.TextOf("timerchest0/waiting"));
        Assert.True(game.IsShown("timerchest3/empty"));

        StartTimer(game);
        Assert.Equal("7", game.TextOf("timerchest0/Cost"));

        // Skipping moves the clock at once; the 1.1 seconds played afterwards give the slot, which
        // counts in seconds, a chance to notice that the timer has run out.
        game.SkipTime(TimeSpan.FromMinutes(30));
        game.Run(1.1);
        Assert.True(game.IsShown("timerchest0/ready"));
        Assert.False(game.IsShown("timerchest0/Cost"));

        game.Click("timerchest0/Chest");
        // The lock belongs to a chest that cannot be opened yet, so a finished one must come
        // without it.
        Assert.False(game.IsOpen("pages/chestInfo/lock"));
        game.Click("chestInfo/openButton");
        Assert.Equal("Gold|x110", game.ClickThroughRewards()[0]);

        Assert.True(game.IsShown("timerchest0/empty"));
        Assert.Equal($"{gold + 110}", game.TextOf("treasures/Gold"));
        // The account starts with 20 diamonds and the opening was free, so the chest itself added
        // one to three.
        Assert.InRange(game.Account.diamond, 21, 23);
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// The wooden chest takes 10 minutes. After 2.5 of them 7.5 are left, which cost 2 diamonds,
    /// and 20 - 2 leaves 18.
    /// </summary>
    [Fact]
    public void Opening_early_costs_the_minutes_begun()
    {
        using var game = GameDriver.AtHome(state => state.AddChest("woodenChest"));
        StartTimer(game);
        game.SkipTime(TimeSpan.FromMinutes(2.5));

        game.Click("timerchest0/Chest");
        Assert.Equal("2", game.TextOf("openNowButton/Price"));
        game.Click("chestInfo/openNowButton");
        game.ClickThroughRewards();

        Assert.Equal("18", game.TextOf("treasures/Diamonds"));
        game.AssertFreshLoginAgrees();
    }

    [Fact]
    public void Opening_early_when_the_servers_clock_says_the_time_is_over_leaves_the_diamonds_as_the_server_has_them()
    {
        using var game = GameDriver.AtHome(state => state.AddChest("woodenChest"));
        StartTimer(game);
        game.SkipTime(TimeSpan.FromMinutes(2.5));
        // Changes the server's account only. The device still counts 7.5 minutes and shows a price
        // of 2, while for the server the chest is about to finish and will cost nothing.
        game.EditAccount(state => state.TimerChests[0].finishTime = game.Now.AddSeconds(1));

        game.Click("timerchest0/Chest");
        Assert.Equal("2", game.TextOf("openNowButton/Price"));
        game.Click("chestInfo/openNowButton");
        game.ClickThroughRewards();
        game.Settle();

        // The device must drop the 2 diamonds it expected to pay and take over the server's 20, in
        // the account and in the bar alike.
        Assert.Equal((20, "20"), (game.Account.diamond, game.TextOf("treasures/Diamonds")));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// The 20 diamonds of a new account do not pay for a magic chest that has just been started.
    /// The device refuses by itself, so no request goes out.
    /// </summary>
    [Fact]
    public void Opening_early_is_refused_without_the_diamonds_and_is_free_once_the_time_is_over()
    {
        using var game = GameDriver.AtHome(state => state.AddChest("magicChest"));
        StartTimer(game);
        game.Click("timerchest0/Chest");
        game.Click("chestInfo/openNowButton");
        game.WaitForText("deficientGemForChest");
        Assert.DoesNotContain("OnOpenTimerChest", game.Sent);

        // The details stay open over the skip, so the price on the same page has to fall to 0 and
        // the same button has to work without diamonds.
        game.SkipTime(TimeSpan.FromHours(7));
        game.Run(1.1);
        Assert.Equal("0", game.TextOf("openNowButton/Price"));
        game.Click("chestInfo/openNowButton");
        game.ClickThroughRewards();
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// The wooden chest is seeded first because StartTimer clicks slot 0; the silver one beside it
    /// is finished but unopened. The refusal comes from the device, before any request is sent.
    /// </summary>
    [Fact]
    public void A_finished_chest_blocks_the_next_timer_until_it_is_opened()
    {
        using var game = GameDriver.AtHome(state =>
        {
            state.AddChest("woodenChest");
            state.AddChest("silverChest", LongAgo);
        });

        StartTimer(game);

        Assert.True(game.Says("chestBeginTimerError"));
        Assert.DoesNotContain("OnBeginTimerChest", game.Sent);
    }

    /// <summary>
    /// A chest takes 25 stars: 57 leaves 32, still enough for a second one, and 32 leaves 7, which
    /// is too few.
    /// </summary>
    [Fact]
    public void A_collect_chest_opens_as_often_as_it_is_full_and_once_for_a_double_press()
    {
        using var game = GameDriver.AtHome(state => state.CollectChest(ChestKeys.Star).count = 57);
        foreach (var left in new[] { "32/25", "7/25" })
        {
            Assert.True(game.IsShown("collectchest0/ready"));
            game.Click("collectchest0");
            game.Click("chestInfo/openButton");
            // Calls the button's handler directly, as a second press before the reply would. The
            // count of requests at the end shows that it sent nothing.
            game.Find<ChestOpenButton>().ButtonOpen();
            game.ClickThroughRewards();
            Assert.Equal(left, game.TextOf("collectchest0"));
        }

        // With 7 of 25 the page opens locked. The press brings a message and closes the page, and
        // the requests stay at the two of the loop.
        game.Click("collectchest0");
        Assert.True(game.IsOpen("pages/chestInfo/lock"));
        game.Click("chestInfo/openButton");
        game.WaitForText("starChestOpenError");
        Assert.False(game.IsOpen(MenuPages.ChestInfo));
        Assert.Equal(2, game.Sent.Count(name => name == "OnOpenCollectChest"));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// The count is set to 25 on the device alone and the star's arrival is called by hand, so
    /// neither a match nor the server takes part. That is also why no fresh login is compared here.
    /// </summary>
    [Fact]
    public void A_flying_star_makes_the_bar_count_up_until_the_chest_is_ready()
    {
        using var game = GameDriver.AtHome();
        var slot = game.Find<ChestController>().collectChestSlots[0];
        Chests.collectChests[0].count = 25;

        slot.OnParticleHit();
        game.Run(0.5);
        // Half a second in, the bar must be on its way, neither untouched nor full, and the chest
        // not ready yet. The ready mark is due by 1.1 seconds.
        Assert.InRange(slot.proccesScroolBar.HandleSize, 0.3f, 0.7f);
        Assert.False(game.IsShown("collectchest0/ready"));

        game.Run(0.6);
        Assert.True(game.IsShown("collectchest0/ready"));
    }

    [Fact]
    public void The_allowance_refills_while_the_details_are_open()
    {
        using var game = GameDriver.AtHome(state => state.CollectChest(ChestKeys.Star).takeableValue.Value = 0);
        game.Click("collectchest0");
        Assert.Equal("<color=red>0</color> / 200", game.TextOf("Allowance/Left"));

        // Forty minutes bring 20 of the 200. The second played afterwards puts the next refill
        // just under 20 minutes away, hence 19m, and the figure loses its red once it is above 0.
        game.SkipTime(TimeSpan.FromMinutes(40));
        game.Run(1.1);

        Assert.Equal("<color=#00D0FF>20</color> / 200", game.TextOf("Allowance/Left"));
        Assert.StartsWith("in 19m", game.TextOf("Allowance/Refill"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Opens the star chest's details first and then the wooden chest's on the same page. The whole
    /// text is compared, so a line left over from the first chest, or one for a rarity with no
    /// chance, fails the test.
    /// </summary>
    [Fact]
    public void The_details_show_nothing_of_the_chest_before_and_no_line_for_what_is_never_given()
    {
        using var game = GameDriver.AtHome(state => state.AddChest("woodenChest"));
        game.Click("collectchest0");
        game.Settle();
        game.Press(Key.Escape);
        game.Click("timerchest0/Chest");
        game.Settle();

        Assert.Equal(
            "Wooden Chest|Contains|50|Gold|8|Cards|Card chances|90%|Common|10%|Elite|Start unlock| 10m",
            string.Join('|', game.TextsOf("chestInfo")));
    }

    [Theory]
    [InlineData("English", "90%")]
    [InlineData("Turkish", "%90")]
    public void A_chance_puts_its_percent_sign_where_the_language_does(string language, string chance)
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Language = language,
            Account = state => state.AddChest("woodenChest"),
        });
        game.Click("timerchest0/Chest");
        game.Settle();

        Assert.Contains(chance, game.TextsOf("chestInfo"));
    }

    [Fact]
    public void The_tutorial_chest_leaves_with_its_slot()
    {
        using var game = GameDriver.AtHome();
        // The chest enters the account after the login, so the device has to be told: the tutorial
        // flag is set by hand and Resync brings the slots up to date before the third one is
        // clicked.
        game.EditAccount(state =>
            state.CollectChests.Add(new() { id = state.NextRecordId(), key = ChestKeys.Tutorial, count = 1 }));
        game.Account.hasTutorial = true;
        Chests.view.Resync();

        game.Click("collectchest2");
        game.Settle();
        game.Screenshot("chests-tutorial");
        game.Click("chestInfo/openButton");
        game.ClickThroughRewards();

        Assert.Null(game.Find<ChestController>().GetTutorialChest());
        Assert.False(game.IsShown("collectchest2"));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// The table edit makes each card a common one, and the characters seeded at level 10 can take
    /// no more. The 8 cards become 4 gold each, so 100 at the start, 50 from the chest and 32 in
    /// refunds make 182.
    /// </summary>
    [Fact]
    public void Cards_for_a_character_at_its_highest_level_are_paid_as_gold()
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Account = state =>
            {
                state.AddChest("woodenChest", LongAgo);
                foreach (var key in new[] { "Default", "Varro", "Pippa", "Bruno", "Kaito" })
                    state.AddCharacter(key, level: 10, cards: 0);
            },
            Tables = tables => tables.Set("TimerChests", 0, "commonPercent", 100)
                .Set("TimerChests", 0, "elitePercent", 0),
        });

        game.Click("timerchest0/Chest");
        game.Click("chestInfo/openButton");
        // A refunded step carries its gold after a plus sign, so steps without one, such as the
        // chest's own gold, drop out before the sum.
        var refunds = game.ClickThroughRewards().Select(step => step.Split('+')).Where(parts => parts.Length > 1);

        Assert.Equal(8 * 4, refunds.Sum(parts => int.Parse(parts[1], CultureInfo.InvariantCulture)));
        Assert.Equal($"{100 + 50 + (8 * 4)}", game.TextOf("treasures/Gold"));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// Runs each request twice, once refused by the server and once lost on the way. Either way the
    /// spinner closes, gold, diamonds and stars keep their seeded values, and the same clicks
    /// succeed afterwards.
    /// </summary>
    [Theory]
    [InlineData("OnBeginTimerChest", "timerchest0/Chest", "startTimerButton", "generalError", false)]
    [InlineData("OnBeginTimerChest", "timerchest0/Chest", "startTimerButton", "generalError", true)]
    [InlineData("OnOpenTimerChest", "timerchest0/Chest", "openNowButton", "sorryOnError", false)]
    [InlineData("OnOpenTimerChest", "timerchest0/Chest", "openNowButton", "sorryOnError", true)]
    [InlineData("OnOpenCollectChest", "collectchest0", "openButton", "onError", false)]
    [InlineData("OnOpenCollectChest", "collectchest0", "openButton", "onError", true)]
    public void A_request_that_fails_changes_nothing_and_works_the_next_time(
        string request, string slot, string button, string message, bool isLost)
    {
        using var game = GameDriver.AtHome(state =>
        {
            state.AddChest("silverChest");
            state.CollectChest(ChestKeys.Star).count = 25;
        });
        // The button for opening at once needs a running timer. This start has to come before the
        // failure is set up, as it is a step towards the case and not the case itself.
        if (button == "openNowButton")
            StartTimer(game);
        if (isLost)
            game.LoseRequest(request);
        else
            game.Refuse(request);

        game.Click(slot);
        game.Click(button);
        game.WaitForText(message);
        Assert.False(WaitingNormal.Instance.IsOpen);
        Assert.Equal((100, 20, 25), (game.Account.gold, game.Account.diamond, Chests.collectChests[0].count));

        // Enter dismisses the message, which would otherwise stand in the way of the second try.
        game.Press(Key.Enter);
        game.Click(slot);
        game.Click(button);
        game.Settle();
        // A started timer shows its slot as opening, while an opened chest leads to the rewards
        // page.
        Assert.True(game.IsOpen(MenuPages.ShowRewards) || game.IsShown("timerchest0/opening"));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// The 13.4 seconds put the countdown between two full seconds. Both texts are compared after
    /// each frame, so a label that changes even one frame later than the other fails. Blanks are
    /// evened out first because the two are spaced differently.
    /// </summary>
    [Fact]
    public void The_details_count_down_the_same_second_as_the_slot()
    {
        using var game = GameDriver.AtHome(state => state.AddChest("woodenChest"));
        StartTimer(game);
        game.SkipTime(TimeSpan.FromSeconds(13.4));
        game.Click("timerchest0/Chest");

        var slot = game.Find<TimerChestSlot>().timerText;
        var details = game.Find<ChestOpenNowButton>().remainingTimeSmartText.text;
        for (var frame = 0; frame < 150; frame++)
        {
            game.Step();
            Assert.Equal(string.Join(' ', slot.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)),
                string.Join(' ', details.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        }
    }

    /// <summary>
    /// Needs a waiting chest in slot 0. Settle lets the reply arrive, so callers go on with a
    /// running timer, or with the message that refused it.
    /// </summary>
    private static void StartTimer(GameDriver game)
    {
        game.Click("timerchest0/Chest");
        game.Click("chestInfo/startTimerButton");
        game.Settle();
    }
}
