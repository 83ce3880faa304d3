/*
 * Turns a method and a path into a reply, both for WebHost and for WebContentHandler. A POST to
 * the error path goes to ErrorUploads; anything else must be a GET and is looked up by its folder.
 * Databases and news are lazy, so neither is loaded before the first request under its folder.
 */
using System.Net;
using Strivora.Model.Content;

namespace Strivora.Server.Web;

/// <summary>Everything that the web host answers: databases, news and the error upload. Any thread may ask.</summary>
internal sealed class WebContent(Lazy<ServedDatabases> databases, Lazy<NewsFiles> news, ErrorUploads errors)
{
    public const string NewsRoot = "/News";

    /// <summary>
    /// The closing slash keeps a path such as /Newsroom from counting as news.
    /// </summary>
    private const string NewsFolder = NewsRoot + "/";
    private const string ErrorPath = "/errorhandle";

    private static readonly string DatabaseFolder = $"{DatabaseNames.WebFolder}Version-{DatabaseNames.BuildNumber}/";

    public async Task<WebReply> AnswerAsync(
        string method, string path, IPAddress sender, Stream body, CancellationToken cancel)
    {
        // The path must match exactly, case included. A POST elsewhere ends in 405, and a GET of
        // this path in 404.
        if (method == HttpMethod.Post.Method && path == ErrorPath)
            return new WebReply(await errors.ReceiveAsync(sender, body, cancel).ConfigureAwait(false));

        if (method != HttpMethod.Get.Method)
            return new WebReply(HttpStatusCode.MethodNotAllowed);

        return Find(path) ?? new WebReply(HttpStatusCode.NotFound);
    }

    private WebReply? Find(string path)
    {
        if (path.StartsWith(DatabaseFolder, StringComparison.Ordinal))
            return databases.Value.Find(path[DatabaseFolder.Length..]);

        // Only the rest of the path is the name: /News/English.csv looks up English.csv.
        if (path.StartsWith(NewsFolder, StringComparison.Ordinal))
            return news.Value.Find(path[NewsFolder.Length..]);

        return null;
    }
}
