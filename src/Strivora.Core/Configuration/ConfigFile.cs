using Strivora.Core.Tools;

namespace Strivora.Core.Configuration;

/// <summary>Settings read from lines of <c>key = value</c>. One thread may load while others read.</summary>
public sealed partial class ConfigFile
{
    private readonly Dictionary<string, ConfigValue> values = [];
    private readonly Lock lockValues = new();

    /// <summary>Replaces all values. A repeated key fails the load and leaves the values before it.</summary>
    public void LoadFromString(string source)
    {
        lock (lockValues)
        {
            values.Clear();
            foreach (var line in source.Split('\n'))
            {
                if (line.StartsWith("//", StringComparison.Ordinal)
                    || line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var key, var value])
                {
                    continue;
                }

                if (!values.TryAdd(key, new ConfigValue(value)))
                    throw new FormatException("configuration value key already exists name. Key = " + key);
            }
        }
    }

    public void LoadFromPath(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException("File path not found. Path = " + path);

        LoadFromString(File.ReadAllText(path));
    }

    /// <summary>Downloads the text, blocking, and loads it.</summary>
    public void LoadFromUrl(string url) => LoadFromString(Web.DownloadText(url));

    public ConfigValue GetValue(string key)
    {
        lock (lockValues)
        {
            return values.GetValueOrDefault(key)
                ?? throw new KeyNotFoundException("Configuration key not found. Key = " + key);
        }
    }

    public T? GetValue<T>(string key) => GetValue(key).GetValue<T>();
}
