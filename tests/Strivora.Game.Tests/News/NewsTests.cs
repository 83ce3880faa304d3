/*
 * Drives the news pages from the home screen against lists and articles served by the game's fake
 * web. Open clicks a button, lets the page settle and waits for covers, and is the usual way
 * through home, list and article. The tests cover the unread notice and its stored mark, failing
 * and malformed lists, columns in a different order, and links that lead outside the game. A
 * changed list is served before the page is opened, since that is when it is fetched.
 */
using Strivora.Engine.Content;
using Strivora.Engine.Drawing;
using Strivora.Engine.Inputs;
using Strivora.Engine.Ui;
using Strivora.Game.Scenes;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.News;

public sealed class NewsTests
{
    private const string ListFile = "/News/English.csv";
    /// <summary>
    /// Columns are matched by these exact names, spelling included. Rows appended to this header
    /// must keep its order: title, text, link, picture, article file, date.
    /// </summary>
    private const string Header = "title,desciription,link,imageLink,detailCsvName,date\n";

    [Fact]
    public void Reading_an_article_and_going_back_leaves_the_news_seen()
    {
        using var game = GameDriver.AtHome();
        Assert.True(game.IsShown("home/news/Notice"));

        Open(game, "home/news");
        // The stock cover is shown when a picture is not available, so a different sprite proves
        // that the story's own picture was loaded.
        Assert.NotSame(Resources.Load<Sprite>("UI/NewsCover"), CoverOf(game, "Story"));
        Open(game, "Story");
        Assert.Equal("Welcome to Strivora!", game.TextOf("newsDetail/Title"));
        Assert.Contains("Press J or Space to shoot", game.TextOf("newsDetail/Article"), StringComparison.Ordinal);

        game.Press(Key.Escape);
        game.WaitFor("pages/news/newslist");
        game.Settle();
        game.Press(Key.Escape);
        game.WaitFor(MenuPages.Home);
        Assert.False(game.IsShown("home/news/Notice"));

        // Logging in again reads the stored mark, so the notice stays away for good and not just
        // for this session. A list with a later date then brings it back.
        game.LogInAgain();
        Assert.False(game.IsShown("home/news/Notice"));

        game.Web.Serve(ListFile, "date\n2030-01-01");
        game.LogInAgain();
        Assert.True(game.IsShown("home/news/Notice"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>\n<body>Not found</body>\n</html>")]
    [InlineData(Header + "Cut,off")]
    public void A_missing_or_broken_list_is_apologised_for_and_keeps_the_seen_mark(string? body)
    {
        // Launched without logging in, so that the mark can be stored before the login that reads
        // it.
        using var game = GameDriver.Launch();
        game.Storage.SetString("news", "yesterday");
        if (body is null)
            game.Web.Fail(ListFile);
        else
            game.Web.Serve(ListFile, body);
        game.LogIn();

        Open(game, "home/news");

        Assert.True(game.Says("sorryOnError") && game.IsOpen(MenuPages.Home));
        // The waiting dialog has to close on failure too, or it would keep covering the home page.
        Assert.False(WaitingNormal.Instance.IsOpen);
        Assert.Equal("yesterday", game.Storage.GetString("news"));
    }

    [Fact]
    public void A_host_that_never_answers_is_given_up_on()
    {
        using var game = GameDriver.AtHome();
        game.Web.Hang(ListFile);

        Open(game, "home/news");

        Assert.True(game.Says("sorryOnError") && game.CanClick("home/news"));
    }

    [Fact]
    public void An_empty_list_says_so_and_a_missing_article_keeps_the_list()
    {
        // A header without rows is a valid, empty list and gets a message of its own, unlike a
        // broken one.
        using var game = WithList(Header);
        Assert.True(game.Says("noNews"));

        // The word "empty" in the link column means there is no outside link, so the click goes
        // for gone.csv, which is not served. Going back and opening the news again fetches this
        // new list.
        game.Web.Serve(ListFile, Header + "Lost,,empty,,gone.csv,");
        Open(game, "newslist/Back");
        Open(game, "home/news");
        Open(game, "Story");

        Assert.False(game.Says("noNews"));
        Assert.True(game.Says("sorryOnError") && game.IsOpen("pages/news/newslist"));
    }

    [Fact]
    public void Columns_are_found_by_name_and_the_last_article_of_a_file_is_shown()
    {
        using var game = GameDriver.AtHome();
        // The columns are shuffled and one is unknown, a blank line separates the rows, and the
        // second row's date is unreadable. That story is still listed but without an age, hence a
        // single Age below; 3.5 hours are rounded down to "3h ago".
        game.Web.Serve(ListFile, $""""
            date,extra,detailCsvName,imageLink,link,desciription,title
            {game.Now.AddHours(-3.5):s},x,two.csv,file:///etc/passwd,empty,"One, ""two""",<color=red>Cup</color>

            someday,x,,,empty,,Undated
            """");
        game.Web.Serve("two.csv", "date,imageLink,desciription,title\n1,,a,First\nMay Day,,b,Second");

        Open(game, "home/news");
        Assert.Equal(["<color=red>Cup</color>", "3h ago", "One, \"two\""], game.TextsOf("Story").Select(Tidy));
        Assert.Single(game.FindAll("Story/Age"));

        Open(game, "Story");
        Assert.Equal(("Second", "May Day"), (game.TextOf("newsDetail/Title"), game.TextOf("newsDetail/Date")));
        // The picture link is not a web address, so it is not loaded and the stock cover stays.
        Assert.Same(Resources.Load<Sprite>("UI/NewsCover"), CoverOf(game, "newsDetail"));

        // Collapses runs of spaces, so padding within the shown texts does not affect the
        // comparison.
        static string Tidy(string text) => string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("https://example.com/cup", 1)]
    [InlineData("file:///usr/bin/xterm", 0)]
    public void A_link_opens_outside_the_game_if_it_is_a_web_address(string link, int opened)
    {
        using var game = WithList($"{Header}Cup,,{link},,chests.csv,");

        Open(game, "Story");

        Assert.Equal(opened, game.Shell.OpenedAddresses.Count);
        // A filled link takes precedence over the article file: the detail page stays closed even
        // when the address is refused.
        Assert.False(game.IsOpen("pages/news/newsDetail"));
    }

    private static GameDriver WithList(string csv)
    {
        var game = GameDriver.AtHome();
        game.Web.Serve(ListFile, csv);
        Open(game, "home/news");
        return game;
    }

    private static void Open(GameDriver game, string button)
    {
        // Covers are waited for last, because they begin to load once the page is there and are
        // decoded on other threads.
        game.Click(button);
        game.Settle();
        game.WaitForCovers();
    }

    private static Sprite? CoverOf(GameDriver game, string path) =>
        game.Find($"{path}/Cover/Picture").Get<Image>().Sprite;
}
