/*
 * Runs the tutorial from end to end in a driven game, with the database edits and the clicks that
 * a real account would see. Each test opens its own game at home on a new account through
 * GameDriver and hands it to a TutorialWalk, which plays the steps by keys and clicks. The tests
 * differ in the setup they pass in (language, screen size, table edits, character level) or in
 * where they break off or disturb the walk. What counts as success is read back from the live
 * account, the stored account and the open page. A finished tutorial shows in two ways:
 * hasTutorial is false and a GameController exists.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Match.Flow;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Theme.Parts;
using Strivora.Game.Tutorial;
using Strivora.Model.Chests;

namespace Strivora.Game.Tests.Tutorial;

/// <summary>A new account's first run, from the login through the practice and the menu into a real match.</summary>
public sealed class TutorialTests
{

    /// <summary>
    /// The members stand in the order in which the tutorial reaches them, and the quitting test
    /// compares them with &gt;=. A new point has to go in at its place in time, or the wrong stages
    /// are played before the quit.
    /// </summary>
    public enum QuitPoint { FirstLesson, SecondLesson, ClosingMessage, MenuChest, AfterUpgrade }

    [Fact]
    public void A_new_account_plays_the_whole_tutorial_into_its_first_match_and_home()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount(ShortMatch));
        var walk = new TutorialWalk(game, shots: "tutorial");

        walk.PlayAll();
        // PlayAll ends with the click on Play, so the match still has to load before the account
        // can be checked.
        game.RunUntil(() => GameController.instance is { IsPlayMatch: true }, seconds: 20);
        Assert.False(game.Account.hasTutorial);
        // Passes both when the controller is gone and when its node is merely inactive.
        Assert.False(TutorialController.m?.Node.Active ?? false);
        game.Screenshot("tutorial-first-match");

        game.PlayToTheEnd();
        game.Click("matchResult/continue");
        // Enter is pressed once a second to get through whatever comes before the button, which is
        // therefore given 20 rounds to become clickable.
        for (var second = 0; second < 20 && !game.CanClick("backToMenu"); second++)
        {
            game.Press(Key.Enter);
            game.Run(1);
        }

        game.Click("backToMenu");
        game.WaitFor(MenuPages.Home, seconds: 20);
        game.Settle();
        Assert.True(GameScene.Menu.IsActive);
        // The flag was checked on the live account during the match. Here it is read from the
        // stored one, so a change that was never saved fails the test.
        Assert.False(game.Stored.Account.hasTutorial);
        Assert.DoesNotContain(game.Stored.CollectChests, chest => chest.key == ChestKeys.Tutorial);
        Assert.False(game.IsShown("guide"));
    }

    [Fact]
    public void Every_word_of_the_tutorial_fits_in_Turkish()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount() with { Language = "Turkish" });

        // Each step's screenshot fails on a text that is cut short.
        new TutorialWalk(game, shots: "tutorial-tr").PlayAll();

        game.RunUntil(() => GameController.instance is not null, seconds: 15);
    }

    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Turkish", 1280, 720)]
    [InlineData("Turkish", 2560, 1080)]
    public void The_coach_talks_about_the_welcome_chest_without_covering_its_page(string language, int width, int height)
    {
        using var game = GameDriver.AtHome(
            TutorialWalk.NewAccount() with { Language = language, ScreenSize = new(width, height) });
        var walk = new TutorialWalk(game);
        // Skipping at the first word leads straight to the message about returning to the menu,
        // which CloseTheMatch taps. The chest step is thus reached without playing the lessons.
        game.WaitForText("tutorialWelcome");
        game.Click("skipTutorial");
        walk.CloseTheMatch();
        game.WaitForText("tutorialShowRewardChest");
        game.Click("collectchest2");
        game.WaitForText("tutorialOpenChest");
        game.Settle();
        // Language and width together tell the three cases apart, so no screenshot replaces
        // another.
        game.Screenshot($"tutorial-chest-coach-{language}-{width}");

        var page = game.Find("chestInfo").Get<DialogFrame>().Bounds;
        // Controller throws when no tutorial is running, so this line needs the guide to be still
        // up. The bounds are compared with the screen size directly below, with 0, 0 as one
        // corner.
        var bubble = TutorialWalk.Controller.guide.popupInfos!.content.Rect.WorldBounds;
        Assert.False(bubble.Overlaps(page), $"The bubble at {bubble} covers the page at {page}.");
        Assert.True(
            bubble is { Min: { X: >= 0, Y: >= 0 } } && bubble.Max.X <= width && bubble.Max.Y <= height,
            $"The bubble at {bubble} leaves the screen.");
    }

    [Theory]
    [InlineData(QuitPoint.FirstLesson)]
    [InlineData(QuitPoint.SecondLesson)]
    [InlineData(QuitPoint.ClosingMessage)]
    [InlineData(QuitPoint.MenuChest)]
    [InlineData(QuitPoint.AfterUpgrade)]
    public void A_player_who_quits_at_any_stage_starts_the_tutorial_again_and_gets_through(QuitPoint point)
    {
        // Each stage adds to the ones before it. For MenuChest the walk plays both lessons, closes
        // the match and stops at the chest's text with the chest unopened; for SecondLesson it
        // stops at the dash lesson's first text.
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount());
        var walk = new TutorialWalk(game);
        if (point == QuitPoint.FirstLesson)
            walk.Tap("tutorialWelcome");
        else
        {
            walk.PlayFirstLesson();
            game.WaitForText("tutorialLearnDash");
        }

        if (point >= QuitPoint.ClosingMessage)
        {
            walk.PlayDashLesson();
            game.WaitForText("tutorialReturnMenu");
        }

        if (point >= QuitPoint.MenuChest)
        {
            walk.CloseTheMatch();
            game.WaitForText("tutorialShowRewardChest");
        }

        if (point == QuitPoint.AfterUpgrade)
        {
            walk.PlayMenuStage(stopAfterUpgrade: true);
        }

        // PlayAll waits for the welcome text first, so it gets through only if the tutorial starts
        // from its beginning. The same walk can be used again because it looks up the controller
        // and its lessons anew in each method.
        game.LogInAgain();
        walk.PlayAll();

        game.RunUntil(() => GameController.instance is not null, seconds: 15);
        Assert.False(game.Account.hasTutorial);
    }

    [Fact]
    public void Neither_a_quick_click_nor_the_back_key_leads_away_from_the_page_that_the_guide_points_at()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount());
        var walk = new TutorialWalk(game);
        walk.PlayFirstLesson();
        walk.PlayDashLesson();
        walk.CloseTheMatch();
        walk.OpenTheChest();
        game.WaitForText("tutorialGoCharactersPage");
        game.Settle();

        game.Click("Button - Characters");
        // Only one step passes after the click, with no settling, to catch the moment in which a
        // hasty second click could reach the card before the guide has spoken about the page.
        game.Step();
        Assert.False(game.CanClick("characters/Default"));
        walk.Tap("tutorialCharactersInfo");
        game.WaitForText("tutorialCharactersInfo2");
        game.Press(Key.Escape);
        game.Settle();
        Assert.True(game.IsOpen(MenuPages.Characters));

        // Escape follows the click with no wait between them, so the key arrives while the details
        // page is still on its way. The guide's text and the open page show that the click won.
        game.Click("characters/Default");
        game.Press(Key.Escape);
        walk.Tap("tutorialCharacterDetails");
        Assert.True(game.IsOpen(MenuPages.CharacterDetails));
    }

    [Fact]
    public void Without_the_tutorial_chest_the_menu_stage_starts_at_the_characters()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount());
        var walk = new TutorialWalk(game);
        walk.PlayFirstLesson();
        walk.PlayDashLesson();
        // The chest goes while the practice is still open, and the chest view is synced again
        // before the menu comes up. The menu stage then has to choose its first step without it.
        game.EditAccount(state => state.CollectChests.RemoveAll(chest => chest.key == ChestKeys.Tutorial));
        MainUser.Instance.chestManager.view.Resync();
        walk.CloseTheMatch();

        game.WaitForText("tutorialGoCharactersPage");
        // Asked only once the characters text is up, so the chest text is not just late.
        Assert.False(game.Says("tutorialShowRewardChest"));
        game.Click("Button - Characters");
        walk.Tap("tutorialCharactersInfo");
    }

    [Fact]
    public void A_character_above_the_second_level_is_asked_for_no_upgrade()
    {
        // Level 3 makes the walk find the menu stage already past its upgrade step, so it never
        // clicks Upgrade. The stored level must then still be 3.
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount() with
        {
            Account = state => state.Characters["Default"].level = 3,
        });
        var walk = new TutorialWalk(game);

        walk.PlayAll();

        game.RunUntil(() => GameController.instance is not null, seconds: 15);
        Assert.Equal(3, game.Stored.Characters["Default"].level);
    }

    /// <summary>
    /// Cuts the match to 20 seconds and the extra time to 5, so that the test can play a real match
    /// to its end.
    /// </summary>
    private static void ShortMatch(TableEdits tables) =>
        tables.Set("GameModes", "matchTime", 20).Set("GameModes", "extraTime", 5);
}
