using System.Net;

namespace Strivora.Server.Web;

/// <summary>
/// The news lists, articles and images of one folder. They are read once, and a request only ever looks a name up
/// among them, so no path can reach another file.
/// </summary>
internal sealed class NewsFiles
{
    /// <summary>Stands in a list or an article for the address under which the news are served.</summary>
    private const string AddressPlaceholder = "{news}";

    private const string FallbackLanguage = "English";
    private const string CsvExtension = ".csv";

    private static readonly Dictionary<string, string> ImageTypes = new(StringComparer.OrdinalIgnoreCase)
    {
        [".svg"] = "image/svg+xml",
        [".png"] = "image/png",
        [".jpg"] = "image/jpeg",
    };

    private readonly Dictionary<string, WebReply> files = new(StringComparer.Ordinal);

    public NewsFiles(string folder, string address)
    {
        if (!Directory.Exists(folder))
            return;

        var withoutLinks = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint | FileAttributes.Hidden,
        };
        foreach (var path in Directory.EnumerateFiles(folder, "*", withoutLinks))
        {
            var name = Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/');
            var extension = Path.GetExtension(path);
            if (extension == CsvExtension)
            {
                var text = File.ReadAllText(path).Replace(AddressPlaceholder, address, StringComparison.Ordinal);
                files[name] = WebReply.Text(text, "text/csv; charset=utf-8");
            }
            else if (ImageTypes.TryGetValue(extension, out var contentType))
            {
                files[name] = new WebReply(HttpStatusCode.OK, contentType, File.ReadAllBytes(path));
            }
        }
    }

    /// <summary>The file of that name; a language without news of its own gets the English ones.</summary>
    public WebReply? Find(string name)
    {
        if (files.TryGetValue(name, out var file))
            return file;

        var languageEnd = name.AsSpan().IndexOfAny('/', '.');
        return languageEnd > 0 ? files.GetValueOrDefault(FallbackLanguage + name[languageEnd..]) : null;
    }
}
