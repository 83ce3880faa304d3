namespace Strivora.Engine.Services;

/// <summary>Requests over http and https. Every failure, a refused address among them, is a faulted task.</summary>
public interface IWebClient
{
    Task<byte[]> GetBytes(string address, CancellationToken cancellation = default);

    Task<string> GetText(string address, CancellationToken cancellation = default);

    Task PostForm(string address, string field, string value, CancellationToken cancellation = default);
}
