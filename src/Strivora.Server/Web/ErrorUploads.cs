using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Web;

namespace Strivora.Server.Web;

/// <summary>
/// Takes the clients' error reports, limited in size and rate, and hands each on as one line: the time, the sender's
/// address and the report. Every
/// address has a budget of its own, and the first few reports of each are taken even when all of them together have
/// spent the shared one, so that a crowd of senders leaves room for the next.
/// </summary>
internal sealed class ErrorUploads(TimeProvider time, Action<string> keep)
{
    public const int MaxBytes = 256 * 1024;
    public const int MaxPerSender = 30;
    public const int MaxInAll = 600;
    public const int AlwaysPerSender = 3;

    /// <summary>Beyond this many senders in one minute, a new one waits for the next.</summary>
    private const int MostSenders = 100_000;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    // The lines go to a log and never into a page, so letters outside ASCII may stay readable.
    private static readonly JsonSerializerOptions OneLine =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, int> countBySender = [];
    private int countInAll;
    private long windowStart = time.GetTimestamp();

    public async Task<HttpStatusCode> ReceiveAsync(IPAddress sender, Stream body, CancellationToken cancel)
    {
        if (!TryCount(sender))
            return HttpStatusCode.TooManyRequests;

        var form = new byte[MaxBytes + 1];
        var length = await body.ReadAtLeastAsync(form, form.Length, throwOnEndOfStream: false, cancel)
            .ConfigureAwait(false);
        if (length > MaxBytes)
            return HttpStatusCode.RequestEntityTooLarge;

        var data = HttpUtility.ParseQueryString(Encoding.UTF8.GetString(form, 0, length))["data"];
        if (data is null || ToOneLine(data) is not { } report)
            return HttpStatusCode.BadRequest;

        keep(string.Create(CultureInfo.InvariantCulture, $"{time.GetLocalNow():s} {sender} {report}"));
        return HttpStatusCode.OK;
    }

    private bool TryCount(IPAddress sender)
    {
        lock (gate)
        {
            if (time.GetElapsedTime(windowStart) >= Window)
            {
                windowStart = time.GetTimestamp();
                countBySender.Clear();
                countInAll = 0;
            }

            var count = countBySender.GetValueOrDefault(sender);
            if (count >= MaxPerSender || (count >= AlwaysPerSender && countInAll >= MaxInAll))
                return false;
            if (count == 0 && countBySender.Count >= MostSenders)
                return false;

            countBySender[sender] = count + 1;
            countInAll++;
            return true;
        }
    }

    /// <summary>The JSON document written anew, so that a report cannot forge further lines of the log.</summary>
    private static string? ToOneLine(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return JsonSerializer.Serialize(document, OneLine);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
