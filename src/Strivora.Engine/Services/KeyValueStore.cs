using System.Collections.Concurrent;
using System.Globalization;

namespace Strivora.Engine.Services;

/// <summary>The device's small store of settings and saves. A <see cref="StorageFile"/> keeps it on disk.</summary>
public sealed class KeyValueStore
{
    private readonly ConcurrentDictionary<string, string> values = new();

    // Texts set from characters, again and again, keep them in a buffer of their own until a string is asked for.
    private readonly ConcurrentDictionary<string, HeldText> held = new();

    /// <summary>Raised when the contents should be written out.</summary>
    public event Action? Changed;

    public bool Has(string key) => values.ContainsKey(key) || held.ContainsKey(key);

    public string GetString(string key, string fallback = "") =>
        held.TryGetValue(key, out var text) ? text.ToString() : values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        var wasHeld = held.TryRemove(key, out _);
        if (!wasHeld && values.TryGetValue(key, out var old) && old == value)
            return;

        values[key] = value;
        Changed?.Invoke();
    }

    /// <summary>
    /// Sets a text that is set over and over, such as a save made each second, without a new string each time: a
    /// reader gets it as a string all the same.
    /// </summary>
    public void SetText(string key, ReadOnlySpan<char> value)
    {
        if (!held.TryGetValue(key, out var text))
        {
            values.TryRemove(key, out var old);
            text = held.GetOrAdd(key, static (_, old) => new HeldText(old ?? ""), old);
        }

        if (text.Set(value))
            Changed?.Invoke();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key)
    {
        var wasHeld = held.TryRemove(key, out _);
        if (values.TryRemove(key, out _) || wasHeld)
            Changed?.Invoke();
    }

    internal SortedDictionary<string, string> Snapshot()
    {
        var copy = new SortedDictionary<string, string>(values.ToArray().ToDictionary(), StringComparer.Ordinal);
        foreach (var (key, text) in held)
            copy[key] = text.ToString();
        return copy;
    }

    /// <summary>A text in characters that are written over in place; the writer and a reader take turns.</summary>
    private sealed class HeldText(string initial)
    {
        private readonly Lock gate = new();
        private char[] characters = initial.ToCharArray();
        private int length = initial.Length;

        /// <summary>Takes the new characters, and tells whether they differ from the old.</summary>
        public bool Set(ReadOnlySpan<char> value)
        {
            lock (gate)
            {
                if (value.SequenceEqual(characters.AsSpan(0, length)))
                    return false;

                if (characters.Length < value.Length)
                    characters = new char[value.Length];
                value.CopyTo(characters);
                length = value.Length;
                return true;
            }
        }

        public override string ToString()
        {
            lock (gate)
                return new string(characters, 0, length);
        }
    }
}
