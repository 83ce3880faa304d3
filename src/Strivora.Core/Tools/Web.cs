namespace Strivora.Core.Tools;

/// <summary>The blocking download behind the library's loads from a URL.</summary>
internal static class Web
{
    private static readonly HttpClient Client = new();

    public static byte[] Download(string url) => Client.GetByteArrayAsync(url).GetAwaiter().GetResult();

    /// <summary>The body as text: UTF-8 unless a byte-order mark says otherwise.</summary>
    public static string DownloadText(string url)
    {
        using var reader = new StreamReader(new MemoryStream(Download(url)));
        return reader.ReadToEnd();
    }
}
