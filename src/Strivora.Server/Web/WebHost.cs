/*
 * Runs Kestrel on one end point and passes each request to WebContent. The constructor returns
 * only once the server listens, so Port is then final. For each request Kestrel calls
 * CreateContext, ProcessRequestAsync and DisposeContext in turn, and the last of these also
 * receives any exception. Requests may run side by side; they share only the content and the log.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using Strivora.Server.Logging;

namespace Strivora.Server.Web;

/// <summary>
/// Puts the web content on a port. It drives Kestrel directly: a full application host would slow the game's start
/// and take the process's stop signals for itself.
/// </summary>
internal sealed class WebHost : IHttpApplication<HttpContext>, IDisposable
{
    private const int MaxConnections = 1000;

    private readonly WebContent content;
    private readonly ServerLog log;
    private readonly KestrelServer kestrel;

    /// <exception cref="IOException">The port is taken.</exception>
    public WebHost(IPEndPoint endPoint, WebContent content, ServerLog log)
    {
        // Both fields must be set before StartAsync, since requests can arrive as soon as the
        // server listens.
        this.content = content;
        this.log = log;

        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxConcurrentConnections = MaxConnections;
        ListenOptions? listener = null;
        // The listener is kept because Kestrel writes the bound end point back to it. Asked for
        // port 0, it picks a free port, which can be read here after the start.
        options.Listen(endPoint, chosen => listener = chosen);

        var transport = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        // Task.Run keeps the start off the caller's synchronization context, where this blocking
        // wait could deadlock. GetResult throws the original exception instead of an
        // AggregateException, so callers can catch the IOException.
        Task.Run(() => kestrel.StartAsync(this, CancellationToken.None)).GetAwaiter().GetResult();
        Port = listener?.IPEndPoint?.Port ?? endPoint.Port;
    }

    public int Port { get; }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var request = context.Request;
        // Senders without a known address all count as IPAddress.None and share one budget for
        // error reports.
        var sender = context.Connection.RemoteIpAddress ?? IPAddress.None;
        var reply = await content.AnswerAsync(
            request.Method, request.Path.Value ?? "/", sender, request.Body, context.RequestAborted);

        context.Response.StatusCode = (int)reply.Status;
        context.Response.ContentType = reply.ContentType;
        // The headers leave with the first write, so status, type and length must be set before
        // the body.
        context.Response.ContentLength = reply.Body?.Length ?? 0;
        // A null body converts to empty memory and writes nothing, in keeping with the length of 0
        // above.
        await context.Response.Body.WriteAsync(reply.Body, context.RequestAborted);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        // A client that hangs up midway is no fault of the server's.
        if (exception is not (null or IOException or OperationCanceledException))
            log.Failure("A web request", exception);
    }

    public void Dispose() => kestrel.Dispose();
}
