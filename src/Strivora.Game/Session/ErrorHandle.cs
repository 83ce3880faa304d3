using System.Globalization;
using System.Text.Json;
using Strivora.Engine.Services;
using Strivora.Model.Accounts;

namespace Strivora.Game.Session;

/// <summary>Collects the log's errors and posts them to the game's own web host at a fixed rate.</summary>
internal sealed class ErrorHandle(Uri webHost) : Component
{
    /// <summary>Seconds between two uploads.</summary>
    public const int repeatRate = 10;

    // An exception that repeats every frame says all there is to say long before this.
    private const int MostLinesPerUpload = 30;
    private const string HiddenLoginId = "[login id]";

    public bool runInEditor;

    private readonly Uri address = new(webHost, "/errorhandle");
    private readonly List<ErrorInfo> errorInfos = [];

    protected override void OnCreate()
    {
        if (IsValidPlatform())
            Log.Written += HandleLog;
    }

    protected override void OnStart()
    {
        if (IsValidPlatform())
            CallRepeatedly(SendErrors, 0, repeatRate);
    }

    protected override void OnDestroyed() => Log.Written -= HandleLog;

    // The login id is the key to the account, and an exception may quote anything.
    private static string WithoutLoginId(string text) =>
        Device.Storage.GetString(TestLogin.LastIdKey) is { Length: > 0 } id
            ? text.Replace(id, HiddenLoginId, StringComparison.Ordinal)
            : text;

    private bool IsValidPlatform() => runInEditor || Device.Services.Platform != PlatformKind.Editor;

    private void HandleLog(LogEntry entry)
    {
        if (entry.IsError && errorInfos.Count < MostLinesPerUpload)
            errorInfos.Add(new($"{entry.Kind}->{WithoutLoginId(entry.Message)}", WithoutLoginId(entry.StackTrace)));
    }

    private void SendErrors()
    {
        if (errorInfos.Count > 0)
            StartRoutine(Upload());
    }

    private IEnumerator<Wait> Upload()
    {
        var device = Device.Services;
        var accountId = MainUser.SignedIn is { state: not UserState.Offline } user
            ? user.account.id.ToString(CultureInfo.InvariantCulture)
            : SocialIdentity.None;
        var report = JsonSerializer.Serialize(new ErrorPacket(
            accountId,
            GameTime.LocalNow.ToString(CultureInfo.CurrentCulture),
            $"{device.Platform} v:{device.AppVersion}-{DBManager.instance?.version}",
            errorInfos));
        errorInfos.Clear();

        var request = Device.Web.PostForm(address.AbsoluteUri, "data", report);
        yield return Wait.For(request);
        if (request.IsCompletedSuccessfully)
            yield break;

        Log.Warning($"Errors are no longer uploaded: {request.Exception?.GetBaseException().Message ?? "time-out"}");
        CancelCalls(nameof(SendErrors));
    }

    private sealed record ErrorInfo(string condition, string stackTrace);

    private sealed record ErrorPacket(string accountId, string dateTime, string systemInfo, List<ErrorInfo> errors);
}
