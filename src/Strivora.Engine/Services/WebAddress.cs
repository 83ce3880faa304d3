namespace Strivora.Engine.Services;

public static class WebAddress
{
    /// <summary>The text as an absolute http or https address, or none if it is anything else.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
