/*
 * Encodes arrays, lists and dictionaries as a count followed by the contents, with
 * Packet.NullCount in the count's place for null. BlockCodec leaves both steps to the packet,
 * while the others fetch the codecs of their element, key or value types once, at construction,
 * and call them for each item. Reading starts with TryReadCount, where false means the collection
 * itself was null, and then takes the items in the order they were written.
 */
namespace Strivora.Core.Serialization.Codecs;

/// <summary>An array of fixed-width values, copied as one block.</summary>
internal sealed class BlockCodec<T> : Codec<T[]>
    where T : unmanaged
{
    /// <summary>
    /// The elements go out as the bytes they have in memory, so an int[3] is its count followed by
    /// 12 bytes.
    /// </summary>
    public override void Write(Packet packet, T[]? value) => packet.WritePrimativeArray(value);

    public override T[]? Read(Packet packet) => packet.ReadPrimativeArray<T>();
}

/// <summary>An array that travels element by element.</summary>
internal sealed class ArrayCodec<T> : Codec<T?[]>
{
    private readonly Codec<T> element = Of<T>();

    public override void Write(Packet packet, T?[]? value)
    {
        // Null and empty stay distinct: an empty array writes 0, a null one NullCount and nothing
        // after it.
        packet.Write(value?.Length ?? Packet.NullCount);
        if (value is null)
            return;

        try
        {
            foreach (var item in value)
                element.Write(packet, item);
        }
        catch (NotSupportedException error)
        {
            throw CannotWrite(value, error);
        }
    }

    public override T?[]? Read(Packet packet)
    {
        if (!packet.TryReadCount(element.LeastWidth, out var count))
            return null;

        var array = new T?[count];
        try
        {
            for (var i = 0; i < array.Length; i++)
                array[i] = element.Read(packet);
        }
        catch (InvalidDataException error)
        {
            // Wrapping names the array as well as the element that failed; other exception types
            // pass through unchanged.
            throw new InvalidDataException(CannotRead, error);
        }

        return array;
    }
}

/// <summary>A list: its count, then each element as the declared element type.</summary>
internal sealed class ListCodec<TList, T> : Codec<TList>
    where TList : IList<T?>
{
    private readonly Codec<T> element = Of<T>();

    public override void Write(Packet packet, TList? value)
    {
        var count = value?.Count ?? Packet.NullCount;
        packet.Write(count);
        if (value is null)
            return;

        for (var i = 0; i < count; i++)
            element.Write(packet, value[i]);
    }

    public override TList? Read(Packet packet)
    {
        if (!packet.TryReadCount(element.LeastWidth, out var count))
            return default;

        // This needs a public parameterless constructor, so an interface or abstract TList throws
        // here.
        var list = Activator.CreateInstance<TList>();
        (list as List<T>)?.EnsureCapacity(count);
        for (var i = 0; i < count; i++)
            list.Add(element.Read(packet));

        return list;
    }
}

/// <summary>A dictionary: its count, then the key and the value of each entry.</summary>
internal sealed class DictionaryCodec<TDictionary, TKey, TValue> : Codec<TDictionary>
    where TDictionary : IDictionary<TKey, TValue?>
{
    private readonly Codec<TKey> keys = Of<TKey>();
    private readonly Codec<TValue> values = Of<TValue>();

    public override void Write(Packet packet, TDictionary? value)
    {
        packet.Write(value?.Count ?? Packet.NullCount);
        if (value is null)
            return;

        foreach (var entry in value)
        {
            keys.Write(packet, entry.Key);
            values.Write(packet, entry.Value);
        }
    }

    public override TDictionary? Read(Packet packet)
    {
        // An entry takes at least the bytes of its key, so the key's least width is a lower bound
        // for the whole entry.
        if (!packet.TryReadCount(keys.LeastWidth, out var count))
            return default;

        var dictionary = Activator.CreateInstance<TDictionary>();
        for (var i = 0; i < count; i++)
        {
            var key = keys.Read(packet) ?? throw new InvalidDataException("A dictionary key is null or empty.");
            // With a Dictionary, Add throws on a key that occurs twice, so a repeated key ends the
            // read instead of replacing the earlier value.
            dictionary.Add(key, values.Read(packet));
        }

        return dictionary;
    }
}
