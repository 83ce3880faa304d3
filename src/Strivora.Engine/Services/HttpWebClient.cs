/*
 * Sends GET requests and one-field form posts through one shared HttpClient. Each address passes
 * through Checked first, and since the methods are async, its exception faults the returned task
 * instead of reaching the caller directly.
 */
namespace Strivora.Engine.Services;

/// <summary>The web client over a message handler: the system's sockets, or a server in the same process.</summary>
public sealed class HttpWebClient(HttpMessageHandler handler) : IWebClient, IDisposable
{
    private const int LargestDownload = 8 * 1024 * 1024;

    /// <summary>
    /// A response body over 8,388,608 bytes fails the request instead of filling memory. Disposing
    /// the client disposes the handler too, so the handler must not be needed afterwards.
    /// </summary>
    private readonly HttpClient client = new(handler) { MaxResponseContentBufferSize = LargestDownload };

    public async Task<byte[]> GetBytes(string address, CancellationToken cancellation = default) =>
        await client.GetByteArrayAsync(Checked(address), cancellation).ConfigureAwait(false);

    public async Task<string> GetText(string address, CancellationToken cancellation = default) =>
        await client.GetStringAsync(Checked(address), cancellation).ConfigureAwait(false);

    public async Task PostForm(string address, string field, string value, CancellationToken cancellation = default)
    {
        using var form = new FormUrlEncodedContent([new(field, value)]);
        using var response = await client.PostAsync(Checked(address), form, cancellation).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
    }

    public void Dispose() => client.Dispose();

    private static Uri Checked(string address) => WebAddress.Parse(address)
        ?? throw new HttpRequestException($"\"{address}\" is not an http or https address.");
}
