using System.Collections.Concurrent;
using System.Globalization;

namespace Strivora.Engine.Services;

/// <summary>The device's small store of settings and saves. A <see cref="StorageFile"/> keeps it on disk.</summary>
public sealed class KeyValueStore
{
    private readonly ConcurrentDictionary<string, string> values = new();

    /// <summary>Raised when the contents should be written out.</summary>
    public event Action? Changed;

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;

        values[key] = value;
        Changed?.Invoke();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key)
    {
        if (values.TryRemove(key, out _))
            Changed?.Invoke();
    }

    internal SortedDictionary<string, string> Snapshot() => new(values.ToArray().ToDictionary(), StringComparer.Ordinal);
}
