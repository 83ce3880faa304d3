/*
 * Lets an HttpClient in the same process use WebContent, by turning its request into a call of
 * AnswerAsync and the reply into a response.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Strivora.Server.Web;

/// <summary>Answers an HTTP client straight from the web content: no socket, no other thread.</summary>
internal sealed class WebContentHandler(WebContent content) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // AbsolutePath is still percent-encoded, while the content is looked up by plain names:
        // %20 must become a space first.
        var path = Uri.UnescapeDataString(request.RequestUri?.AbsolutePath ?? "/");
        var body = request.Content?.ReadAsStream(cancellationToken) ?? Stream.Null;
        // All requests made this way count as one sender, so they share one budget for error
        // reports.
        var reply = await content.AnswerAsync(request.Method.Method, path, IPAddress.Loopback, body, cancellationToken)
            .ConfigureAwait(false);

        // ByteArrayContent does not accept null, so a reply without a body becomes an empty one.
        var response = new HttpResponseMessage(reply.Status) { Content = new ByteArrayContent(reply.Body ?? []) };
        response.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(reply.ContentType);
        return response;
    }
}
