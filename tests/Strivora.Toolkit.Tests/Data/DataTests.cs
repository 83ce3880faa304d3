/*
 * Checks the loading of text databases, the translations read from them and the registers that
 * find databases and tables by name. Each test has its own headless host, whose web client holds
 * every download until the test completes the answer. AddTexts puts a database component on the
 * stage with a packaged text and records its events, and TextsFile builds the small language table
 * it loads. The registers and the language are reached through static members, so tests look them
 * up by name rather than through an object.
 */
using Strivora.Core.Database;
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;
using Strivora.Engine.Services;
using Strivora.Toolkit.Data;

namespace Strivora.Toolkit.Tests.Data;

public sealed class DataTests : IDisposable
{
    private readonly HeldWeb web = new();
    private readonly HeadlessHost host;
    private readonly List<string> events = [];

    public DataTests() =>
        host = new HeadlessHost(new RuntimeOptions { Device = new DeviceServices { Web = web, Language = "turkish" } });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_download_asks_for_the_version_and_loads_in_a_later_frame()
    {
        var texts = AddTexts();
        texts.version = 7;
        texts.LoadFromCustomUrl("http://ignored");
        texts.SetUrl("http://host/texts");
        // Setting the address only stores it; nothing is fetched before Load.
        Assert.Empty(web.Requests);

        // The packaged text has already raised "loaded" by now, and only the download's event
        // should count below.
        events.Clear();
        texts.Load();
        host.Step();
        Assert.Empty(events);

        web.Answer.SetResult(TextsFile("Go"));
        // The answer is there, but it is taken over only when a frame runs.
        host.Step();
        Assert.Equal(["http://host/texts?p=7"], web.Requests);
        Assert.Equal(["loaded"], events);
        Assert.Equal("Go", texts.dataBase.RequireTable("Language").SelectRow(0).GetValue<string>("English"));

        texts.alwaysReload = true;
        texts.Load();
        host.Step();
        texts.Load();
        // With alwaysReload on, no two requests may share an address, not even with the first one.
        Assert.Distinct(web.Requests);
    }

    [Fact]
    public void A_failed_download_is_reported_and_keeps_the_data()
    {
        host.ExpectError("No route");
        var texts = AddTexts();
        texts.SetUrl("http://host/texts");

        texts.Load();
        web.Answer.SetException(new HttpRequestException("No route"));
        host.Step();

        Assert.Equal(["loaded", "No route"], events);
        // The packaged data loaded at the start is still in place.
        Assert.True(texts.dataBase.isLoad);
    }

    [Fact]
    public void A_bad_text_a_missing_one_and_a_throwing_handler_each_fail_the_load()
    {
        var texts = AddTexts();
        // This handler is added after the first load, so it first throws on the next one. The
        // exception comes out as a failure event, not from Load.
        texts.EventOnLoad += () => throw new InvalidOperationException("Bad handler");

        texts.Load();
        texts.Load("<html>");
        texts.textAsset = null;
        texts.Load();

        Assert.Collection(
            events.Where(line => line != "loaded"),
            line => Assert.Contains("Bad handler", line),
            line => Assert.Contains("version line", line),
            line => Assert.Contains("No text is packaged", line));
        Assert.Equal(3, Errors().Count);
    }

    [Fact]
    public void The_first_component_of_a_name_stays_registered_until_it_is_destroyed()
    {
        host.ExpectError("this database");
        var first = AddTexts();
        var second = AddTexts();
        host.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, QorDB.GetDB("TextDB"));

        first.Node.DestroyNow();

        // The lookup itself logs the second error, as the name is free again.
        Assert.Null(QorDB.GetDB("TextDB"));
        Assert.Equal(
            ["this database already available, name = TextDB", "this database not found, Database Name = TextDB"],
            Errors());
    }

    [Fact]
    public void Texts_come_in_the_devices_language_or_else_the_default_and_outlive_a_reload()
    {
        // The host reports "turkish", so OfDevice selects that column. The empty Turkish cell for
        // "quit" is read back as null.
        var texts = AddTexts();
        Language.Init(DeviceLanguage.English, Language.OfDevice, "TextDB", "Language");
        Assert.Equal(("Oyna", null), (Language.Translate("play"), Language.Translate("quit")));

        Language.Init(DeviceLanguage.English, DeviceLanguage.Thai, "TextDB", "Language");
        // The table has no Thai column, so English is used. Init has taken its own copy of the
        // texts, which is why "play" stays "Play" after this reload brings "Go".
        texts.Load(TextsFile("Go"));

        Assert.Equal(("Play", DeviceLanguage.English), (Language.Translate("play"), Language.currentLanguage));
        // Keys are case-sensitive: "Play" is not the key "play".
        Assert.Equal("Translate not found, key : Play", FailureOf(() => Language.Translate("Play")));
        Assert.Equal("Thai column not found in Language table", FailureOf(() => Language.Translate("play", "Thai")));

        static string FailureOf(Func<string> translate) => Assert.Throws<KeyNotFoundException>(translate).Message;
    }

    [Theory]
    [InlineData("Other", "Language", "this database not found, Database Name = Other")]
    [InlineData("TextDB", "Other", "This Table not found, Table Name : Other")]
    public void Without_its_table_every_translation_is_empty(string database, string table, string error)
    {
        AddTexts();

        // Init logs the missing name without throwing, and the later Translate adds the second
        // error.
        Language.Init(DeviceLanguage.English, DeviceLanguage.English, database, table);

        Assert.Equal("", Language.Translate("play"));
        Assert.Equal([error, "TextTranslate is not initialized!"], Errors());
    }

    [Fact]
    public void A_second_set_of_tables_neither_takes_nor_frees_the_name()
    {
        var first = new GameTables { gameTablesName = "Rules" };
        var second = new GameTables { gameTablesName = "Rules" };
        Stage.Add(new Node("tables").With(first, second));

        // The second component never held the name, so its end must leave the first registered.
        second.DestroyNow();
        Assert.Same(first, GameTables.GetTables("Rules"));

        first.DestroyNow();
        Assert.Null(GameTables.GetTables("Rules"));
    }

    /// <summary>
    /// The name lies between the last slash and ".csv", without the query. An address that lacks
    /// either part gives "NONE!".
    /// </summary>
    [Theory]
    [InlineData("http://host/db/Items.csv?v=2", "Items")]
    [InlineData("http://host/db/Items", "NONE!")]
    [InlineData("Items.csv", "NONE!")]
    public void A_downloaded_table_is_named_after_its_file(string url, string name) =>
        Assert.Equal(name, new TableLoadInfo { loadType = TableLoadInfo.LoadType.Url, url = url }.TableName);

    private static string TextsFile(string play)
    {
        var database = new DataBase();
        var table = database.CreateTable("Language", "key", "English", "Turkish");
        table?.InsertRow("play", play, "Oyna");
        table?.InsertRow("quit", "Quit", "");
        return database.ToFileText();
    }

    private QorDB AddTexts()
    {
        var texts = new QorDB { DatabaseName = "TextDB", textAsset = new TextAsset("TextDB", TextsFile("Play")) };
        // The handlers go on before the node joins the stage, because joining loads the packaged
        // text at once.
        texts.EventOnLoad += () => events.Add("loaded");
        texts.EventOnFailed += events.Add;
        Stage.Add(new Node("texts").With(texts));
        return texts;
    }

    private List<string> Errors() => [.. host.LogLines.Where(line => line.IsError).Select(line => line.Message)];

    /// <summary>A web whose downloads end when the test says so.</summary>
    private sealed class HeldWeb : IWebClient
    {
        public List<string> Requests { get; } = [];

        /// <summary>
        /// All downloads share this one answer. Once it is set, later requests complete
        /// immediately.
        /// </summary>
        public TaskCompletionSource<string> Answer { get; } = new();

        public Task<string> GetText(string address, CancellationToken cancellation)
        {
            Requests.Add(address);
            return Answer.Task;
        }

        public Task<byte[]> GetBytes(string address, CancellationToken cancellation) =>
            throw new NotSupportedException();

        public Task PostForm(string address, string field, string value, CancellationToken cancellation) =>
            throw new NotSupportedException();
    }
}
