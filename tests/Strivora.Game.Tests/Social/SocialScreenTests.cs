/*
 * Opens the profile, friends, settings, feedback, news and other-account pages in one game and
 * takes a screenshot of each. The visits form a single path: a click relies on the page that the
 * step before left open, so adding or removing a visit may also need a change to the Back calls
 * after it. Language, screen shape and the width of the name vary between runs.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Social.SignIn;
using Strivora.Game.Tests.News;

namespace Strivora.Game.Tests.Social;

/// <summary>Walks through the pages about the player; a screenshot fails on any text that does not fit.</summary>
public sealed class SocialScreenTests
{
    private const string WidestName = "WWWWWWWWWWWWWWW";

    [Theory]
    [InlineData("English", 1280, 720, "Golden Boot 99")]
    [InlineData("Turkish", 1280, 720, WidestName)]
    [InlineData("English", 1024, 768, WidestName)]
    [InlineData("Turkish", 2560, 1080, "Altın Krampon")]
    public void Every_page_fits_its_texts(string language, int width, int height, string name)
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Language = language,
            ScreenSize = new(width, height),
            Account = s =>
            {
                // The rename count is 1 in Turkish and 0 in English, so the name page is shot in
                // both states.
                var account = s.Account;
                (account.name, account.level, account.exp, account.score, account.avatarID) = (name, 7, 120, 24, 5);
                (account.totalMatch, account.totalWin, account.totalGoal, account.totalAsist) = (128, 77, 215, 64);
                (account.changeNameCount, s.IsRanked) = ((byte)(language == "Turkish" ? 1 : 0), true);
            },
        });

        Shoot("home");
        Visit("home/Profile", "profile");
        Visit("EditName", "profile-name");
        Visit("profileAvatar", "profile-avatar");
        Visit("Tabs/profileNote", "profile-note");
        // One Back is enough after the name, avatar and note views, since the next click is on the
        // profile again.
        Back();
        Visit("profile/friends", "friends");
        Back();
        Back();
        Visit("home/Settings", "settings");
        Visit("sendFeedback", "feedback");
        Back();
        Back();
        Visit("home/news", "news");
        Visit("Story", "news-article");
        Back();
        Back();
        game.Find<FacebookLoginPanel>().Open(2020, name, avatarID: 4, userLevel: 12, userScore: 340);
        Shoot("other-account");

        void Visit(string button, string page)
        {
            game.Click(button);
            Shoot(page);
        }

        void Shoot(string page)
        {
            // The page, its covers and half a second more come first, so the picture is not taken
            // in mid-change.
            game.Settle();
            game.WaitForCovers();
            game.Run(0.5);
            game.Screenshot($"social-{page}-{language}-{width}");
        }

        void Back()
        {
            game.Press(Key.Escape);
            game.Settle();
        }
    }
}
