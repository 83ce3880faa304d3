using System.Globalization;
using System.Net;
using System.Text.Json;
using Strivora.Engine.Services;
using Strivora.Model.Accounts;

namespace Strivora.Game.Session;

/// <summary>
/// Collects the log's errors and posts them to the game's own web host at a fixed rate. The lines that wait are kept
/// in the device's storage, so that those logged just before a restart are sent after it.
/// </summary>
internal sealed class ErrorHandle(Uri webHost) : Component
{
    /// <summary>Seconds between two uploads.</summary>
    public const int repeatRate = 10;

    /// <summary>The storage key of the lines that wait to be sent.</summary>
    public const string PendingKey = "pendingErrors";

    // An exception that repeats every frame says all there is to say long before this.
    private const int MostLinesPerUpload = 30;

    // The web host answers a larger body with 413.
    private const int MostUploadBytes = 256 * 1024 - 1;

    // The web host counts uploads in windows of a minute.
    private const int BusySeconds = 60;

    private const string Field = "data";
    private const string HiddenLoginId = "[login id]";
    private const string CutMark = " [cut]";

    public bool runInEditor;

    private readonly Uri address = new(webHost, "/errorhandle");
    private Pending pending = new([], 0);
    private float busyUntil;

    protected override void OnCreate()
    {
        if (!IsValidPlatform())
            return;

        pending = LoadPending();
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

    private static Pending LoadPending()
    {
        var text = Device.Storage.GetString(PendingKey);
        try
        {
            return text.Length == 0 ? new([], 0) : JsonSerializer.Deserialize<Pending>(text) ?? new([], 0);
        }
        catch (JsonException)
        {
            // Nothing to report it to but the log, which would keep it forever: the lines are let go.
            return new([], 0);
        }
    }

    /// <summary>The size of the form that carries a report, as the web client encodes it.</summary>
    private static int FormBytes(string report) =>
        Field.Length + 1 + Uri.EscapeDataString(report).Replace("%20", "+", StringComparison.Ordinal).Length;

    private static bool IsBusy(Exception? failure) =>
        failure?.GetBaseException() is HttpRequestException { StatusCode: HttpStatusCode.TooManyRequests };

    private bool IsValidPlatform() => runInEditor || Device.Services.Platform != PlatformKind.Editor;

    private void HandleLog(LogEntry entry)
    {
        if (!entry.IsError)
            return;

        // A line longer than a whole upload is cut when it is sent; it need not be stored whole before.
        const int longestKept = MostUploadBytes;
        if (pending.lines.Count < MostLinesPerUpload)
        {
            var condition = Shorten($"{entry.Kind}->{WithoutLoginId(entry.Message)}", longestKept);
            pending.lines.Add(new(condition, Shorten(WithoutLoginId(entry.StackTrace), longestKept)));
        }
        else
            pending = pending with { dropped = pending.dropped + 1 };
        SavePending();
    }

    private void SavePending() => Device.Storage.SetString(PendingKey, JsonSerializer.Serialize(pending));

    private void SendErrors()
    {
        if ((pending.lines.Count > 0 || pending.dropped > 0) && GameTime.UnscaledNow >= busyUntil)
            StartRoutine(Upload());
    }

    private IEnumerator<Wait> Upload()
    {
        var (report, sent) = NextReport();
        var request = Device.Web.PostForm(address.AbsoluteUri, Field, report);
        yield return Wait.For(request);
        if (request.IsCompletedSuccessfully)
            yield break;

        if (IsBusy(request.Exception))
        {
            // Too many uploads for now: the lines go back to the front, for a later try.
            pending.lines.InsertRange(0, sent.lines);
            pending = pending with { dropped = pending.dropped + sent.dropped };
            SavePending();
            busyUntil = GameTime.UnscaledNow + BusySeconds;
            yield break;
        }

        Log.Warning($"Errors are no longer uploaded: {request.Exception?.GetBaseException().Message ?? "time-out"}");
        CancelCalls(nameof(SendErrors));
    }

    /// <summary>
    /// Takes the waiting lines out, as many as the web host takes in one body, with a line for the ones that were
    /// left out since the last upload. A line that alone is too long is cut.
    /// </summary>
    private (string Report, Pending Sent) NextReport()
    {
        var device = Device.Services;
        var accountId = MainUser.SignedIn is { state: not UserState.Offline } user
            ? user.account.id.ToString(CultureInfo.InvariantCulture)
            : SocialIdentity.None;
        var errors = new List<ErrorInfo>();
        var packet = new ErrorPacket(
            accountId,
            GameTime.LocalNow.ToString(CultureInfo.CurrentCulture),
            $"{device.Platform} v:{device.AppVersion}-{DBManager.instance?.version}",
            errors);
        var sent = new Pending([], pending.dropped);
        if (pending.dropped > 0)
        {
            errors.Add(new(
                string.Create(CultureInfo.InvariantCulture, $"Error->{pending.dropped} more errors were left out"),
                ""));
        }

        var report = JsonSerializer.Serialize(packet);
        while (pending.lines.Count > 0)
        {
            var line = pending.lines[0];
            errors.Add(line);
            var longer = JsonSerializer.Serialize(packet);
            if (FormBytes(longer) > MostUploadBytes)
            {
                errors.RemoveAt(errors.Count - 1);
                if (errors.Count > 0)
                    break;

                line = Cut(line, packet);
                errors.Add(line);
                longer = JsonSerializer.Serialize(packet);
            }

            report = longer;
            sent.lines.Add(line);
            pending.lines.RemoveAt(0);
        }

        pending = pending with { dropped = 0 };
        SavePending();
        return (report, sent);
    }

    /// <summary>Shortens a line so that a report that holds it alone fits in one body.</summary>
    private static ErrorInfo Cut(ErrorInfo line, ErrorPacket packet)
    {
        // No character takes more than this once escaped for the JSON and then for the form.
        const int mostBytesPerCharacter = 8;
        var empty = FormBytes(JsonSerializer.Serialize(packet with { errors = [new(CutMark, CutMark)] }));
        var room = (MostUploadBytes - empty) / mostBytesPerCharacter;
        var conditionRoom = Math.Min(line.condition.Length, room / 2);
        return new(Shorten(line.condition, conditionRoom), Shorten(line.stackTrace, room - conditionRoom));
    }

    private static string Shorten(string text, int room)
    {
        if (text.Length <= room)
            return text;

        var end = room > 0 && char.IsHighSurrogate(text[room - 1]) ? room - 1 : room;
        return text[..end] + CutMark;
    }

    private sealed record ErrorInfo(string condition, string stackTrace);

    private sealed record ErrorPacket(string accountId, string dateTime, string systemInfo, List<ErrorInfo> errors);

    /// <summary>The lines that wait to be sent, and how many were left out since the last upload.</summary>
    private sealed record Pending(List<ErrorInfo> lines, int dropped);
}
