/*
 * Logs errors in a running game and reads what arrives at the server's error endpoint. ErrorHandle
 * gathers lines and uploads them at intervals of repeatRate, so the tests log first, run the game
 * for a number of intervals and then inspect the reports. They cover the content of a report,
 * failed and refused uploads, a restart in between and lines too long for one upload. Conditions
 * unpacks a report into its error texts.
 */
using System.Net;
using System.Text.Json;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Services;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Content;

namespace Strivora.Game.Tests.Session;

public sealed class ErrorUploadTests
{
    private const string Endpoint = "/errorhandle";

    [Theory]
    [InlineData(true, "1010")]
    [InlineData(false, "empty")]
    public void Errors_and_exceptions_reach_the_server_once_and_without_the_login_id(bool logsIn, string accountId)
    {
        using var game = GameDriver.Launch();
        // The id is stored in both rows, so it has to be masked even when nobody has logged in.
        game.Storage.SetString(TestLogin.LastIdKey, GameDriver.LoginId);
        if (logsIn)
            game.LogIn();
        game.ExpectError("boom");

        Log.Warning("boom, but harmless");
        Log.Error($"boom for {GameDriver.DeviceId}");
        Log.Guard(() => throw new InvalidOperationException("boom"));
        // Two and a half intervals leave room for a second upload, so a single report shows that
        // sent errors are not sent again.
        game.Run(2.5 * ErrorHandle.repeatRate);

        var line = Assert.Single(game.Server.ErrorReports);
        var report = JsonElement.Parse(line[line.IndexOf('{', StringComparison.Ordinal)..]);
        Assert.Equal(["accountId", "dateTime", "systemInfo", "errors"], report.EnumerateObject().Select(p => p.Name));
        Assert.Equal(accountId, report.GetProperty("accountId").GetString());
        Assert.Equal($"Desktop v:1.0.0-{DatabaseNames.BuildNumber}", report.GetProperty("systemInfo").GetString());
        // The warning is missing from this list because it must not be reported. The device id
        // keeps its "windows" part and loses the login id behind it.
        Assert.Equal(
            ["Error->boom for windows[login id]", "Exception->InvalidOperationException: boom"],
            report.GetProperty("errors").EnumerateArray().Select(error => error.GetProperty("condition").GetString()));
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, 1)]
    [InlineData(PlatformKind.Editor, 0)]
    public void One_failed_upload_is_the_last_and_the_editor_makes_none(PlatformKind platform, int attempts)
    {
        using var game = GameDriver.Launch(new GameSetup { Device = device => device with { Platform = platform } });
        game.Web.Fail(Endpoint);
        game.ExpectError("boom");

        // The second round logs a new error after the failed upload. A count of 1 shows that it
        // caused no further attempt.
        for (var round = 0; round < 2; round++)
        {
            Log.Error("boom");
            game.Run(ErrorHandle.repeatRate + 1);
        }

        Assert.Equal(attempts, game.Web.Requests.Count(url => url.EndsWith(Endpoint, StringComparison.Ordinal)));
    }

    [Fact]
    public void Errors_logged_just_before_a_restart_are_sent_after_it()
    {
        using var game = GameDriver.AtHome();
        game.ExpectError("EndMatch was refused");

        // The restart is asked for before the error is logged, so the line has to outlive the
        // session it was logged in.
        MainClientManager.RestartGame();
        Log.Error("EndMatch was refused");
        game.WaitFor(StartPages.Login);
        game.Run(1);

        Assert.Equal(["Error->EndMatch was refused"], Conditions(Assert.Single(game.Server.ErrorReports)));
    }

    [Fact]
    public void Long_errors_go_in_uploads_that_the_server_takes_and_a_line_too_long_for_one_is_cut()
    {
        using var game = GameDriver.Launch();
        game.ExpectError("boom");
        // The 29 lines come to about 261,000 characters together and must arrive whole. The quote
        // in each one also checks the escaping.
        var line = "boom \"" + new string('x', 9000);

        for (var i = 0; i < 29; i++)
            Log.Error($"{i} {line}");
        // Each quote takes at least two characters once escaped in JSON, so this line grows to
        // 800,000 or more and has to be cut.
        Log.Error("boom " + new string('"', 400_000));
        game.Run(5.5 * ErrorHandle.repeatRate);

        var lines = game.Server.ErrorReports.SelectMany(Conditions).ToList();
        Assert.InRange(game.Server.ErrorReports.Count, 2, 4);
        Assert.Equal(Enumerable.Range(0, 29).Select(i => $"Error->{i} {line}"), lines[..29]);
        Assert.EndsWith("[cut]", lines[29], StringComparison.Ordinal);
        // A drained queue may be stored as nothing or as a record with no lines and a zero count;
        // both pass.
        Assert.Empty(game.Storage.GetString(ErrorHandle.PendingKey).Replace("{\"lines\":[],\"dropped\":0}", ""));
    }

    [Fact]
    public void After_too_many_uploads_the_errors_wait_a_minute_and_are_sent_then_with_a_count_of_those_left_out()
    {
        using var game = GameDriver.Launch();
        game.ExpectError("boom");
        game.Web.AnswerOnce(Endpoint, HttpStatusCode.TooManyRequests);

        // Thirty lines are kept and the newest five only counted, so "boom 30" to "boom 34" are
        // missing and the count leads the report.
        for (var i = 0; i < 35; i++)
            Log.Error($"boom {i}");
        game.Run(ErrorHandle.repeatRate * 3);
        Assert.Empty(game.Server.ErrorReports);

        // After three intervals nothing has arrived; by the seventh the waiting errors have come
        // in one report.
        game.Run(ErrorHandle.repeatRate * 4);

        var lines = Conditions(Assert.Single(game.Server.ErrorReports));
        Assert.Equal(
            ["Error->5 more errors were left out", .. Enumerable.Range(0, 30).Select(i => $"Error->boom {i}")], lines);
    }

    /// <summary>
    /// Takes the JSON from the first brace on, since the report line may have text before it, and
    /// returns the conditions in the order sent. A line without a brace makes the slice throw,
    /// which fails the test.
    /// </summary>
    private static List<string?> Conditions(string reportLine)
    {
        var report = JsonElement.Parse(reportLine[reportLine.IndexOf('{', StringComparison.Ordinal)..]);
        var errors = report.GetProperty("errors").EnumerateArray();
        return [.. errors.Select(error => error.GetProperty("condition").GetString())];
    }
}
