/*
 * Carries a status, a content type and an optional body from WebContent to WebHost or
 * WebContentHandler, each of which treats a null body as empty.
 */
using System.Net;
using System.Text;

namespace Strivora.Server.Web;

/// <summary>What the web host answers, whatever carries it.</summary>
internal sealed record WebReply(HttpStatusCode Status, string ContentType = WebReply.PlainText, byte[]? Body = null)
{
    public const string PlainText = "text/plain; charset=utf-8";

    public static WebReply Text(string text, string contentType = PlainText) =>
        new(HttpStatusCode.OK, contentType, Encoding.UTF8.GetBytes(text));
}
