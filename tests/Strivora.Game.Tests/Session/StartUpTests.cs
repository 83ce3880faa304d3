/*
 * Runs the game from its launch to the login page or the menu and checks what it downloads, shows
 * and refuses on the way. The configuration comes first and decides the rest: the versions of the
 * later files, the protocol and whether this build is current. Tests that break a step do so
 * between Launch and the first frames, because the downloads start when the game runs. They then
 * check that the login page stays closed.
 */
using Strivora.Core.Database;
using Strivora.Core.Sql;
using Strivora.Engine.Services;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.Content;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Session;

public sealed class StartUpTests
{
    [Theory]
    [InlineData("English", NetworkProtocolType.UDP)]
    [InlineData("Turkish", NetworkProtocolType.TCP)]
    public void A_launch_leads_through_the_login_page_to_the_menu(string language, NetworkProtocolType protocol)
    {
        using var game = GameDriver.Launch(new GameSetup
        {
            Language = language,
            Protocol = protocol,
            Account = state => state.Account.gold = 777,
        });
        game.Step();
        Assert.True(game.Says("loadingGameConfig") && game.Shows("v1.0.0-1"));
        game.Screenshot($"loading-{language}");

        game.WaitFor(StartPages.Login);
        game.Screenshot($"login-{language}");
        game.Click("loginConnect");
        game.RunUntil(() => GameScene.Menu.IsActive);

        // The gold was set in the server's account, so seeing it in the game shows that the
        // account really came from there.
        Assert.Equal((777, game.Stored.Account.id), (game.Account.gold, MainUser.Instance.UserID));
        Assert.Equal(language, Language.currentLanguage.ToString());
    }

    [Fact]
    public void The_second_wave_is_fetched_by_the_configuration_and_its_texts_replace_the_packaged_ones()
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Tables = tables => tables
                .Set("Config", "databaseVersion", 7).Set("Config", "languageVersion", 9)
                .Set("Language", "English", "Served").Set("Language", "Turkish", "Served"),
        });

        const string folder = "http://127.0.0.1/Dosyalar/Ondrevik/Database/Version-1/";
        // The number behind each name is a version: the texts carry languageVersion 9, the four
        // files after them databaseVersion 7.
        string[] files =
        [
            "GameConfig.txt?p=1", "TextDB.txt?p=9", "GameData.txt?p=7", "Store.txt?p=7",
            "SpecialCharacterOffer.txt?p=7", "DailyLogin.txt?p=7",
        ];
        // The order counts too, since the configuration must be read before the versions in the
        // other addresses are known. Later requests are not looked at.
        Assert.Equal(files.Select(file => folder + file), game.Web.Requests.Take(files.Length));
        Assert.Equal("Served", Language.Translate("retry"));
    }

    [Fact]
    public void The_loading_page_covers_a_later_change_of_scene_at_once_and_lifts_again()
    {
        using var game = GameDriver.AtHome();

        // One step is allowed between this call and the check, so the page has to be up by the
        // next frame, before the scene has loaded.
        SceneLoadingPage.m.LoadLevel(GameScene.Menu.Index);
        game.Step();
        Assert.True(game.Says("loadingInfoSceneLoading") && game.CanClick("Loading"));

        game.Settle();
        Assert.False(game.IsShown("Loading"));
    }

    [Fact]
    public void With_packaged_data_nothing_is_downloaded()
    {
        using var game = GameDriver.Launch(new GameSetup { Options = game => game with { UsesPackagedData = true } });

        game.WaitFor(StartPages.Login);

        Assert.Empty(game.Web.Requests);
    }

    /// <summary>
    /// The last row fails the files that carry databaseVersion, set to 3 below, instead of one
    /// named file. Several downloads can fail there, and still the player is told once.
    /// </summary>
    [Theory]
    [InlineData("GameConfig.txt")]
    [InlineData("TextDB.txt")]
    [InlineData("?p=3")]
    public void A_failed_download_is_told_once_and_holds_the_start_up(string address)
    {
        using var game = GameDriver.Launch(new GameSetup { Tables = t => t.Set("Config", "databaseVersion", 3) });
        game.ExpectError("Connection refused");
        game.Web.Fail(address);

        game.WaitForText("internetConnectionError");
        game.Run(1);
        game.Screenshot("download-failed");
        game.Click("ok");
        game.Run(1);

        // The message must not return after it was closed, and closing it must not let the
        // start-up go on.
        Assert.False(game.Says("internetConnectionError") || game.IsOpen(StartPages.Login));
    }

    /// <summary>
    /// Desktop and Editor rows are checked against iosVersion as well. The iPhone row opens nothing
    /// because its store link, set below, is a file address and not a web link.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, "iosVersion", null)]
    [InlineData(PlatformKind.Android, "androidVersion", "https://store.example/play")]
    [InlineData(PlatformKind.Editor, "iosVersion", "https://store.example/play")]
    [InlineData(PlatformKind.IPhone, "iosVersion", null)]
    public void Another_data_build_asks_for_an_update_and_opens_only_a_web_link(
        PlatformKind platform, string column, string? opened)
    {
        using var game = GameDriver.Launch(new GameSetup
        {
            Device = device => device with { Platform = platform },
            Tables = tables => tables.Set("Config", column, 2)
                .Set("Config", "GooglePlayLink", "https://store.example/play")
                .Set("Config", "AppStoreLink", "file:///usr/bin/xterm"),
        });

        game.WaitForText("messageBoxUpdateHeader");
        game.Run(0.5);
        game.Screenshot("wrong-version");
        game.Click("ok");
        game.Run(1);

        // SingleOrDefault gives null when nothing was opened and throws when more than one address
        // was.
        Assert.Equal(opened, game.Shell.OpenedAddresses.SingleOrDefault()?.AbsoluteUri);
        Assert.False(game.IsOpen(StartPages.Login) || MainUser.SignedIn is not null);
    }

    [Fact]
    public void A_configuration_with_an_unknown_protocol_is_told_and_nothing_connects()
    {
        // The shipped configuration is changed in one cell, so the protocol is the one thing wrong
        // with it.
        var config = TableFolder.Read(TableFolder.Shipped, DatabaseNames.GameConfig);
        config.RequireTable("Config").SelectRow(0).SetValue("protocol", new DataValue("Pigeon"));
        using var game = GameDriver.Launch();
        game.Web.Serve("GameConfig.txt", config.ToFileText());
        game.ExpectError("Pigeon");

        game.RunUntil(() => game.Shows("Pigeon"));

        Assert.False(game.IsOpen(StartPages.Login));
    }

    /// <summary>
    /// No login button is clicked here. The account is found under the plain device id, without any
    /// typed part.
    /// </summary>
    [Fact]
    public void A_phone_logs_in_by_itself_and_hands_in_its_advertising_id()
    {
        using var game = GameDriver.Launch(new GameSetup
        {
            Device = device => device with
            {
                Platform = PlatformKind.Android,
                UniqueId = "phone",
                AdvertisingId = new FixedAdvertisingId(),
            },
        });

        game.RunUntil(() => GameScene.Menu.IsActive);
        game.Settle();

        var stored = game.Server.Running?.FindAccount("phone");
        Assert.Equal((game.Account.id, "ad-1"), (stored?.Account.id, stored?.AdvertisingId));
    }

    private sealed class FixedAdvertisingId : IAdvertisingIdSource
    {
        /// <summary>
        /// Answers within the call itself, so the code that asks has to cope with a reply before
        /// Request returns.
        /// </summary>
        public void Request(Action<(string Id, bool IsTrackingEnabled, string Error)> answer) =>
            answer(("ad-1", true, ""));
    }
}
