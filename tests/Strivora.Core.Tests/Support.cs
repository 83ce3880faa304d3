/*
 * Gives tests short-lived surroundings: bytes from hex, another culture, a temporary folder and a
 * web host for one request. CultureScope and TempFolder undo their work in Dispose, so hold them
 * in a using; Loopback closes its own sockets on a background thread.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Strivora.Core.Tests;

internal static class Hex
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}

/// <summary>Runs the rest of a test under another culture.</summary>
internal sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this catches the old culture before
    /// it is replaced.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}

internal sealed class TempFolder : IDisposable
{
    public DirectoryInfo Info { get; } = Directory.CreateTempSubdirectory("strivora");

    public string PathOf(string name) => Path.Combine(Info.FullName, name);

    public void Dispose() => Info.Delete(recursive: true);
}

internal static class Loopback
{
    /// <summary>The address of a web host that answers one request, whatever it asks for.</summary>
    public static string Serve(string body, int status = 200)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, which LocalEndpoint reports only after the
        // start.
        listener.Start();
        new Thread(() => Answer(listener, body, status)) { IsBackground = true }.Start();
        return $"http://{listener.LocalEndpoint}/";
    }

    private static void Answer(TcpListener listener, string body, int status)
    {
        using var client = listener.AcceptTcpClient();
        listener.Dispose();
        using var request = new StreamReader(client.GetStream());
        while (!string.IsNullOrEmpty(request.ReadLine()))
            continue;

        // No length is sent, so closing the connection is what ends the body.
        client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nConnection: close\r\n\r\n{body}"));
    }
}
