using System.Net;
using Strivora.Game.Session;
using Strivora.Server;

namespace Strivora.Testing;

/// <summary>The web between client and server: it notes each request, and can fail or answer some.</summary>
internal sealed class TestWeb(Func<MainServer?> server) : HttpMessageHandler
{
    private readonly Dictionary<string, string?> standIns = [];
    private readonly List<string> silentParts = [];
    private readonly Dictionary<string, HttpStatusCode> statusParts = [];

    /// <summary>Every address that was asked for, in order.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>Makes the addresses that contain a text unreachable.</summary>
    public void Fail(string addressPart) => standIns[addressPart] = null;

    /// <summary>Leaves the addresses that contain a text unanswered until the client gives up.</summary>
    public void Hang(string addressPart) => silentParts.Add(addressPart);

    /// <summary>Answers the addresses that contain a text with a body of the test's own.</summary>
    public void Serve(string addressPart, string body) => standIns[addressPart] = body;

    /// <summary>Answers the next request to an address that contains a text with this status alone.</summary>
    public void AnswerOnce(string addressPart, HttpStatusCode status) => statusParts[addressPart] = status;

    /// <summary>Lets the server answer everything again.</summary>
    public void Restore()
    {
        standIns.Clear();
        silentParts.Clear();
        statusParts.Clear();
    }

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var address = request.RequestUri?.AbsoluteUri ?? "";
        Requests.Add(address);
        if (silentParts.Exists(silent => address.Contains(silent, StringComparison.Ordinal)))
            await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);

        var (statusPart, status) = statusParts.FirstOrDefault(
            pair => address.Contains(pair.Key, StringComparison.Ordinal));
        if (statusPart is not null && statusParts.Remove(statusPart))
            return new HttpResponseMessage(status);

        var (part, body) = standIns.FirstOrDefault(pair => address.Contains(pair.Key, StringComparison.Ordinal));
        if (body is not null)
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) };
        if (part is not null || server() is not { } host)
            throw new HttpRequestException("Connection refused");

        using var invoker = new HttpMessageInvoker(host.CreateWebHandler());
        return await invoker.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
