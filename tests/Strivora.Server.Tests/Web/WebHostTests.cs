/*
 * Runs a whole MainServer and talks to its web side as a client would: it follows the addresses
 * from the first config to the news, asks for paths that must not be served, and uploads error
 * reports. xUnit builds the class anew for each test case, so every case has its own server, data
 * folder, clock and upload allowance. Most requests go through the shared HTTP client, but some
 * tests use a raw socket or the server's handler directly.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Strivora.Core.Database;
using Strivora.Model.Content;
using Strivora.Server.Web;

namespace Strivora.Server.Tests.Web;

public sealed partial class WebHostTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TestClock clock = new();
    private readonly MainServer server;
    private readonly HttpClient http;

    public WebHostTests()
    {
        server = new MainServer(new ServerOptions
        {
            Content = TestServer.Shipped,
            ScramblerKey = TestServer.Key,
            DataFolder = folder.Path,
            Time = clock,
        });
        // The system's proxy settings are ignored, so requests for the local server cannot be sent
        // elsewhere.
        http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.WebAddress };
    }

    public void Dispose()
    {
        // The folder goes last, because the server keeps its data in it until it is disposed.
        http.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task From_the_first_address_a_client_finds_the_port_the_databases_and_every_news_file()
    {
        var config = await Download("/Dosyalar/Ondrevik/Database/Version-1/GameConfig.txt?p=1");
        var row = config.RequireTable("Config").rows[0];
        Assert.Equal(("UDP", "127.0.0.1", server.Port),
            (row.GetValue<string>("protocol"), row.GetValue<string>("ip"), row.GetValue<int>("port")));

        // Each step uses only addresses found in the step before: the config row leads to the
        // databases, and their News table to the lists, images and detail pages.
        var databases = new Dictionary<string, DataBase>();
        foreach (var name in DatabaseNames.All)
            databases[name] = await Download($"{row.GetValue("databaseUrl")}Version-1/{name}.txt?p=1");
        var news = new GameContent(databases).Tables.News;

        foreach (var language in (string[])["English", "Turkish", "German"])
        {
            var items = NewsItem().Matches(await http.GetStringAsync($"{news.newsListUrl}/{language}.csv?p=0.5"));
            Assert.NotEmpty(items);
            foreach (Match item in items)
            {
                var image = item.Groups["image"].Value;
                Assert.StartsWith("<svg", await http.GetStringAsync(image));
                Assert.Contains(
                    image, await http.GetStringAsync($"{news.newsDetailUrl}/{language}/{item.Groups["file"]}"));
            }
        }
    }

    [Theory]
    [InlineData("/News/../GameData/Leagues.csv")]
    [InlineData("/News/%2e%2e%2fGameData%2fLeagues.csv")]
    [InlineData("/News/English/..%5c..%5cGameData%5cLeagues.csv")]
    [InlineData("/News//etc/passwd")]
    [InlineData("/Dosyalar/Ondrevik/Database/Version-2/GameConfig.txt")]
    [InlineData("/accounts.db")]
    public async Task No_path_reaches_what_is_not_served(string path)
    {
        // By hand, because an HTTP client would tidy the path first.
        using var socket = new TcpClient("127.0.0.1", server.WebAddress.Port);
        await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: x\r\n\r\n"));
        using var reader = new StreamReader(socket.GetStream());

        // Only the status line is read, since HTTP/1.1 may keep the connection open and a read to
        // the end could then wait.
        Assert.Equal("HTTP/1.1 404 Not Found", await reader.ReadLineAsync());
    }

    [Fact]
    public async Task An_error_report_becomes_one_line_of_the_log_within_a_size_and_a_rate()
    {
        Assert.Equal(HttpStatusCode.BadRequest, await Upload("forged\nline"));
        // The quotes make this valid JSON, so it is the size alone that gets it refused.
        Assert.Equal(
            HttpStatusCode.RequestEntityTooLarge, await Upload($"\"{new string('x', ErrorUploads.MaxBytes)}\""));
        Assert.Equal(HttpStatusCode.OK, await Upload("{\n\"errors\": [\"bağlantı\"]\n}"));
        // A single line shows that the two refused uploads left nothing in the log. The line
        // breaks and the space are gone, while the Turkish letters stay unescaped.
        Assert.EndsWith(
            "{\"errors\":[\"bağlantı\"]}", Assert.Single(File.ReadAllLines(folder.PathOf("client-errors.log"))));

        // Counting starts at 3 because the three uploads above, the refused ones included, have
        // used up part of the sender's allowance.
        for (var i = 3; i < ErrorUploads.MaxPerSender; i++)
            Assert.Equal(HttpStatusCode.OK, await Upload("{}"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Upload("{}"));
        clock.MoveStopwatch(TimeSpan.FromMinutes(1));
        Assert.Equal(HttpStatusCode.OK, await Upload("{}"));
    }

    [Fact]
    public void The_handler_answers_without_a_socket_or_another_thread()
    {
        using var direct = new HttpClient(server.CreateWebHandler());
        using var form = new FormUrlEncodedContent([new("data", "{}")]);

        // Nothing is awaited on purpose: the task is already complete on return only if the
        // handler did all its work on the calling thread.
        Assert.True(direct.GetStringAsync("http://anywhere/News/English.csv").IsCompletedSuccessfully);
        Assert.True(direct.PostAsync("http://anywhere/errorhandle", form).IsCompletedSuccessfully);
        Assert.True(File.Exists(folder.PathOf("client-errors.log")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_taken_port_stops_the_start_with_one_line(bool isWebPort)
    {
        var port = isWebPort ? server.WebAddress.Port : server.Port;
        // The fixture's server already holds both ports. The second server asks for one of them
        // and passes 0 for the other, which lets the system pick a free one, so only the port
        // under test can clash.
        var failure = Assert.Throws<ServerStartException>(() => new MainServer(new ServerOptions
        {
            Content = TestServer.Shipped,
            ScramblerKey = TestServer.Key,
            Port = isWebPort ? 0 : port,
            HttpPort = isWebPort ? port : 0,
        }));

        Assert.Matches($"^Port {port} of 127.0.0.1 cannot be opened: .+$", failure.Message);
    }

    [GeneratedRegex(@",(?<image>http[^,]+),(?<file>[^,]+\.csv),")]
    private static partial Regex NewsItem();

    private async Task<DataBase> Download(string address)
    {
        var database = new DataBase();
        database.Parse(await http.GetStringAsync(address));
        return database;
    }

    private async Task<HttpStatusCode> Upload(string json)
    {
        using var form = new FormUrlEncodedContent([new("data", json)]);
        using var response = await http.PostAsync("/errorhandle", form);
        return response.StatusCode;
    }
}
