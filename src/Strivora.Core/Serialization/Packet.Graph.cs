using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Strivora.Core.Serialization.Codecs;

namespace Strivora.Core.Serialization;

// Composite values: records, enumerations, arrays, lists and dictionaries.
public partial class Packet
{
    /// <summary>The record's bytes, with no null flag before them.</summary>
    [return: NotNullIfNotNull(nameof(formater))]
    public static byte[]? Serialize(IPacketFormatter? formater)
    {
        if (formater is null)
            return null;

        var packet = new Packet();
        formater.Write(packet);
        return packet.Encode();
    }

    /// <summary>Fills a record from the bytes that <see cref="Serialize"/> gave.</summary>
    public static void Deserialize(IPacketFormatter formater, byte[] source) =>
        formater.Read(new Packet().Decode(source));

    /// <summary>Makes a record from the bytes that <see cref="Serialize"/> gave.</summary>
    public static T Deserialize<T>(byte[] source)
        where T : IPacketFormatter, new()
    {
        var record = new T();
        record.Read(new Packet().Decode(source));
        return record;
    }

    /// <summary>An empty array for an array type; otherwise what the parameterless constructor makes.</summary>
    public static object? CreateObject(Type type) =>
        type.IsArray ? Array.CreateInstanceFromArrayType(type, 0) : Activator.CreateInstance(type);

    /// <summary>Writes a null flag and then, unless it is null, the record.</summary>
    public Packet Write(IPacketFormatter? value)
    {
        Write(value is null);
        value?.Write(this);
        return this;
    }

    /// <summary>Writes the underlying integer at its own width.</summary>
    public Packet Write<TEnum>(TEnum value)
        where TEnum : unmanaged, Enum => WriteFixed(value);

    public Packet Write(Enum value) => Write((object)value);
    public Packet Write<T>(T[]? array) => WriteDeclared(array);
    public Packet Write<T>(List<T>? list) => WriteDeclared(list);

    public Packet Write<TKey, TValue>(Dictionary<TKey, TValue>? value)
        where TKey : notnull => WriteDeclared(value);

    /// <summary>Writes a list by its declared element type or, where it has none, by that of each element.</summary>
    public Packet Write(IList? list) => IsUntyped(list) ? Write(list.Cast<object>().ToList()) : Write((object?)list);

    /// <summary>Writes a dictionary by its declared types or, where it has none, by those of each entry.</summary>
    public Packet Write(IDictionary? value) => IsUntyped(value)
        ? Write(value.Keys.Cast<object>().ToDictionary(key => key, key => value[key]))
        : Write((object?)value);

    /// <summary>Writes any supported value by its run-time type.</summary>
    public Packet Write(object? value)
    {
        if (value is null)
            return Write(NullCount);

        Codec.For(value.GetType()).WriteObject(this, value);
        return this;
    }

    /// <summary>Reads the next value as a <typeparamref name="T"/>; a record is read with its null flag.</summary>
    public T? Read<T>() => Codec.Of<T>().Read(this);

    /// <summary>Reads the next value as the given type, and casts it.</summary>
    public T? Read<T>(Type type) => (T?)Codec.For(type).ReadObject(this);

    /// <summary>Reads a null flag and a record into an existing object, which a null record leaves as it is.</summary>
    public void Read(IPacketFormatter formater)
    {
        var isNull = ReadBool();
        if (!isNull)
            formater.Read(this);
    }

    /// <summary>Reads an array of records into the first elements of an existing one.</summary>
    public void Read(IPacketFormatter[]? formatters)
    {
        TryReadCount(sizeof(bool), out var count);
        if (formatters is null)
            throw new ArgumentException("Formatters cannot null");

        for (var i = 0; i < count; i++)
            Read(formatters[i]);
    }

    internal Packet WritePrimativeArray<T>(T[]? array)
        where T : unmanaged =>
        array is null ? Write(NullCount) : Write(array.Length).WriteRaw(MemoryMarshal.AsBytes<T>(array.AsSpan()));

    internal T[]? ReadPrimativeArray<T>()
        where T : unmanaged
    {
        var width = Unsafe.SizeOf<T>();
        return TryReadCount(width, out var count)
            ? MemoryMarshal.Cast<byte, T>(ReadRaw(count * width)).ToArray()
            : null;
    }

    private static bool IsUntyped([NotNullWhen(true)] ICollection? collection) =>
        collection?.GetType() is { IsGenericType: false, IsArray: false };

    private Packet WriteDeclared<T>(T? value)
    {
        Codec.Of<T>().Write(this, value);
        return this;
    }
}
