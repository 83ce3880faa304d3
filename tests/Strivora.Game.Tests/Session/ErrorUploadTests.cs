using System.Text.Json;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Services;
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
        game.Storage.SetString(TestLogin.LastIdKey, GameDriver.LoginId);
        if (logsIn)
            game.LogIn();
        game.ExpectError("boom");

        Log.Warning("boom, but harmless");
        Log.Error($"boom for {GameDriver.DeviceId}");
        Log.Guard(() => throw new InvalidOperationException("boom"));
        game.Run(2.5 * ErrorHandle.repeatRate);

        var line = Assert.Single(game.Server.ErrorReports);
        var report = JsonElement.Parse(line[line.IndexOf('{', StringComparison.Ordinal)..]);
        Assert.Equal(["accountId", "dateTime", "systemInfo", "errors"], report.EnumerateObject().Select(p => p.Name));
        Assert.Equal(accountId, report.GetProperty("accountId").GetString());
        Assert.Equal($"Desktop v:1.0.0-{DatabaseNames.BuildNumber}", report.GetProperty("systemInfo").GetString());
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

        for (var round = 0; round < 2; round++)
        {
            Log.Error("boom");
            game.Run(ErrorHandle.repeatRate + 1);
        }

        Assert.Equal(attempts, game.Web.Requests.Count(url => url.EndsWith(Endpoint, StringComparison.Ordinal)));
    }
}
