using System.Numerics;
using System.Reflection;

namespace Strivora.Core.Tools;

/// <summary>The name hash, and small operations on vectors, collections, types and texts.</summary>
public static class Extensions
{
    private const int HashSeed = 352654597;
    private const int HashLaneFactor = 1566083941;

    /// <summary>The id under which a view or a message travels. Both ends must compute the very same value.</summary>
    public static int ToHashCode(this string value)
    {
        var (first, second) = (HashSeed, HashSeed);
        for (var i = 0; i < value.Length; i += 4)
        {
            first = Feed(first, value, i);
            if (i + 2 < value.Length)
                second = Feed(second, value, i + 2);
        }

        return unchecked(first + second * HashLaneFactor);

        // The shift is signed on purpose: it is part of the wire format.
        static int Feed(int lane, string text, int index)
        {
            var high = index + 1 < text.Length ? text[index + 1] : 0;
            return unchecked(lane * 33 + (lane >> 27)) ^ (text[index] | high << 16);
        }
    }

    public static Vector3 Clamp(this Vector3 pos, BetweenVector3 betweenVector3) =>
        new(betweenVector3.x.Clamp(pos.X), betweenVector3.y.Clamp(pos.Y), betweenVector3.z.Clamp(pos.Z));

    public static Vector3 Clamp(
        this Vector3 pos, float minX, float maxX, float minY, float maxY, float minZ, float maxZ) =>
        Clamp(pos, new BetweenVector3(minX, maxX, minY, maxY, minZ, maxZ));

    /// <summary>Exchanges two elements; a negative index, as a failed search gives, changes nothing.</summary>
    public static void Swap<T>(this T[] array, int indexA, int indexB)
    {
        if (indexA >= 0 && indexB >= 0)
            (array[indexA], array[indexB]) = (array[indexB], array[indexA]);
    }

    /// <inheritdoc cref="Swap{T}(T[], int, int)"/>
    public static void Swap<T>(this List<T> list, int indexA, int indexB)
    {
        if (indexA >= 0 && indexB >= 0)
            (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
    }

    /// <summary>The position of a key in the dictionary's enumeration order, or -1.</summary>
    public static int IndexOf<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, TKey key)
        where TKey : notnull
    {
        var index = 0;
        foreach (var candidate in dictionary.Keys)
        {
            if (dictionary.Comparer.Equals(candidate, key))
                return index;

            index++;
        }

        return -1;
    }

    /// <summary>Exchanges the places of two entries in the enumeration order; each key keeps its value.</summary>
    public static void Swap<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, TKey keyA, TKey keyB)
        where TKey : notnull
    {
        var entries = dictionary.ToArray();
        var (valueA, valueB) = (dictionary[keyA], dictionary[keyB]);
        entries[dictionary.IndexOf(keyA)] = new(keyB, valueB);
        entries[dictionary.IndexOf(keyB)] = new(keyA, valueA);

        dictionary.Clear();
        foreach (var (key, value) in entries)
            dictionary.Add(key, value);
    }

    public static string?[] GetFieldNames(this Type type, params string[] additive) =>
        GetFieldNames(type, predicate: null, additive);

    /// <summary>The names of the public fields, with null for each rejected one, and then the added names.</summary>
    public static string?[] GetFieldNames(this Type type, Predicate<FieldInfo>? predicate, params string[] additive) =>
        [.. type.GetFields().Select(field => predicate is null || predicate(field) ? field.Name : null), .. additive];

    /// <summary>
    /// Cuts a text at its separators, which are dropped. Between one escape character and the next, separators belong
    /// to the token.
    /// </summary>
    public static string[] Split(string value, char[] spliteSeperators, char[] escapeSeperators)
    {
        List<string> tokens = [];
        var start = 0;
        var escaped = false;
        for (var i = 0; i < value.Length; i++)
        {
            if (escapeSeperators.Contains(value[i]))
            {
                escaped = !escaped;
            }
            else if (!escaped && spliteSeperators.Contains(value[i]))
            {
                tokens.Add(value[start..i]);
                start = i + 1;
            }
        }

        return [.. tokens, value[start..]];
    }
}
