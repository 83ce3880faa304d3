/*
 * Checks the layout of the chest slots, the chest dialog and the reward pages over a range of
 * screen sizes. The first two tests compare the world bounds of nodes, once for even gaps and once
 * for a toast that must not cover a title. The last walks one account from the daily login through
 * waiting, running and ready chests to the rewards and the bonus offer, and takes a screenshot at
 * each stop.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Chests;
using Strivora.Game.Rewards;
using Strivora.Game.Scenes;
using Strivora.Game.Theme.Parts;
using Strivora.Model.Chests;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Chests;

public sealed class ChestScreenTests
{
    [Fact]
    public void The_timer_slots_sit_midway_between_the_bars_and_the_play_corner_at_any_width()
    {
        using var game = GameDriver.AtHome(state => state.AddChest("woodenChest"));
        // One game is resized again and again, so the slots must also move correctly from one
        // width to the next, not just start in the right place.
        foreach (var (width, height) in new[] { (960, 540), (1280, 720), (1024, 768), (2560, 1080) })
        {
            game.Resize(width, height);
            game.Run(0.5);
            game.Screenshot($"chests-slots-{width}");

            var chests = game.Find<ChestController>();
            var bars = chests.collectChestSlots[0].Node.Rect.WorldBounds;
            var (first, last) = (chests.timerChestSlots[0].Node.Rect.WorldBounds, chests.timerChestSlots[^1].Node.Rect.WorldBounds);
            var corner = game.Find("Play").Rect.WorldBounds;
            // The gaps run from the right edge of the bars to the first slot, and from the last
            // slot to the left edge of the Play button.
            var (before, after) = (first.Min.X - bars.Max.X, corner.Min.X - last.Max.X);
            // Needed beside the comparison below, since two equal overlaps, say -20 and -20, would
            // pass as even gaps.
            Assert.True(before > 0, $"The slots touch the bars at {width} x {height}.");
            Assert.Equal(before, after, tolerance: 1);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_refusal_over_the_chest_page_leaves_its_title_to_be_read(int width, int height)
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            ScreenSize = new(width, height),
            Account = state => state.AddChest("magicChest"),
        });
        // The first two clicks start the timer. The next two try to open the running chest at
        // once, which is refused for lack of gems.
        game.Click("timerchest0/Chest");
        game.Click("chestInfo/startTimerButton");
        game.Click("timerchest0/Chest");
        game.Click("chestInfo/openNowButton");
        game.WaitForText("deficientGemForChest");
        game.Run(0.5);
        game.Screenshot($"chests-refused-{width}");

        var title = game.Find("chestInfo").Get<DialogFrame>().TitleBounds!.Value;
        // The text sits inside the toast, so its parent gives the bounds of the whole box.
        var toast = LineInfo.lastLineInfo!.messageText.Node.Parent!.Rect.WorldBounds;
        Assert.False(toast.Overlaps(title), $"The toast at {toast} covers the title at {title}.");
        Assert.True(toast.Min.Y >= 0 && toast.Max.Y <= height, $"The toast at {toast} leaves the screen.");
    }

    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Turkish", 1280, 720)]
    [InlineData("Turkish", 1024, 768)]
    [InlineData("English", 2560, 1080)]
    public void No_text_is_cut_short_on_the_chest_and_reward_pages(string language, int width, int height)
    {
        // Large sums and counts make for long texts. Grenlo is at the top level and Tobiel is not,
        // so the reward page has to show both kinds of card.
        using var game = GameDriver.AtHome(new GameSetup
        {
            Language = language,
            ScreenSize = new(width, height),
            HasDailyReward = true,
            Account = state =>
            {
                (state.LoginDay, state.Account.gold, state.Account.diamond) = (4, 1_234_567, 85);
                state.AddChest("magicChest");
                state.AddChest("goldenChest");
                state.AddChest("woodenChest");
                state.CollectChest(ChestKeys.Star).count = 17;
                state.CollectChest(ChestKeys.Mvp).count = 6;
                state.AddCharacter("Grenlo", level: 10, cards: 0);
                state.AddCharacter("Tobiel", level: 1, cards: 3);
            },
        });

        // The daily login opens by itself and has to be closed before the slots can be clicked.
        game.WaitFor(MenuPages.DailyLogin);
        Look("calendar");
        game.Click("dailyLogin/Close");
        game.Click("timerchest0/Chest");
        Look("waiting");
        game.Click("startTimerButton");
        Look("slots");
        LookAtDetails("timerchest0/Chest", "running");
        LookAtDetails("collectchest0", "collect");
        // Opens the panel directly with a shop chest and its price, which saves the way through
        // the shop.
        game.Find<ChestInfoPanel>().Open(game.Tables.Chests.Shop["legendChest"], index: 2, prize: 450);
        Look("shop");
        game.Press(Key.Escape);
        // Moves the clock far enough for the chest started above to be ready.
        game.SkipTime(TimeSpan.FromHours(7));
        Look("ready");

        var page = game.Find<ShowRewardPage>();
        var result = new ChestResult { goldCount = 800, diamondCount = 12 };
        result.characterKeys = new() { ["Tobiel"] = 3, ["Grenlo"] = 14 };
        page.AddChestReward("magicChest", result);
        page.Show();
        // The names must follow the order in which the page shows its steps, because each click
        // moves it on by one.
        foreach (var step in new[] { "chest", "opening", "gold", "diamonds", "new", "top-level", "summary" })
        {
            Look(step);
            // The opening runs on to the gold by itself. A click here would put the later names
            // one step out.
            if (step != "opening")
                game.Click("showRewards/Continue");
        }

        // A second round fills the summary as far as it goes, with gold, diamonds and a card for
        // each character in the tables.
        page.AddGoldReward(2000);
        page.AddDiamondReward(16);
        foreach (var character in game.Tables.Characters.Schemas)
            page.AddCharacterReward(character.key, 24);
        page.Show();
        // Opens the summary directly rather than clicking through a step for each reward.
        page.totalPanel.Open();
        Look("summary-full");
        page.Close();

        // Comes last, because it loads the menu scene again.
        BonusChestTests.Offer(game, "goldenChest");
        game.Screenshot($"chests-{language}-{width}-bonus");

        // Runs the game for a moment first, so that the picture shows a page at rest and not one
        // still moving in.
        void Look(string name)
        {
            game.Run(1.25);
            game.Screenshot($"chests-{language}-{width}-{name}");
        }

        // Closes the details again after the picture, so that the next slot can be clicked.
        void LookAtDetails(string slot, string name)
        {
            game.Click(slot);
            Look(name);
            game.Click("chestInfo/Close");
        }
    }
}
