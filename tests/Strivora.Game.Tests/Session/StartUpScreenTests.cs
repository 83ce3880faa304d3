/*
 * Holds the start-up at three points, a wrong data version, a failed download and a silent server,
 * and takes a screenshot of each page in several languages and screen shapes.
 */
using Strivora.Game.Scenes;
namespace Strivora.Game.Tests.Session;

/// <summary>The pages that can hold the start-up; a screenshot fails on any text that does not fit.</summary>
public sealed class StartUpScreenTests
{
    [Theory]
    [InlineData("Turkish", 960, 540)]
    [InlineData("English", 2560, 1080)]
    [InlineData("Turkish", 2520, 1080)]
    public void Every_page_that_holds_the_start_up_fits_its_texts(string language, int width, int height)
    {
        // Language and width together differ in each row, so no row overwrites the pictures of
        // another.
        var shape = $"{language}-{width}";
        // Each block disposes of its game before the next one is launched, so each page is reached
        // from a fresh start.
        using (var game = GameDriver.Launch(Setup(tables => tables.Set("Config", "iosVersion", 2))))
        {
            game.WaitForText("messageBoxUpdateHeader");
            game.Run(0.5);
            game.Screenshot($"wrong-version-{shape}");
        }

        using (var game = GameDriver.Launch(Setup()))
        {
            game.ExpectError("Connection refused");
            game.Web.Fail("GameConfig.txt");
            game.WaitForText("internetConnectionError");
            game.Run(1);
            game.Screenshot($"download-failed-{shape}");
        }

        using (var game = GameDriver.Launch(Setup()))
        {
            game.Server.IsSilent = true;
            game.Click("loginConnect");
            game.WaitFor(StartPages.Maintenance);
            game.Screenshot($"maintenance-{shape}");
        }

        // Language and screen size come from the row; only the wrong version needs changed tables.
        GameSetup Setup(Action<TableEdits>? tables = null) =>
            new() { Language = language, ScreenSize = new(width, height), Tables = tables };
    }
}
