using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;

namespace Strivora.Core.Serialization.Codecs;

/// <summary>
/// Writes and reads the values of one declared type. A type is inspected once; after that its values travel through
/// its codec with no reflection and no boxing.
/// </summary>
internal abstract class Codec
{
    protected const string CannotRead = "Unsupported type can not be read";

    /// <summary>The codec of every type met so far, beginning with those that have a layout of their own.</summary>
    private static readonly ConcurrentDictionary<Type, Codec> tempTypes = new()
    {
        [typeof(bool)] = new ValueCodec<bool>(1, (p, value) => p.Write(value), p => p.ReadBool()),
        [typeof(decimal)] = new ValueCodec<decimal>(16, (p, value) => p.Write(value), p => p.ReadDecimal()),
        [typeof(DateTime)] = new ValueCodec<DateTime>(8, (p, value) => p.Write(value), p => p.ReadDateTime()),
        [typeof(string)] = new ValueCodec<string>(4, (p, value) => p.Write(value), p => p.ReadString()),
        [typeof(Packet)] = new ValueCodec<Packet>(4, (p, value) => p.Write(value), p => p.ReadPacket()),
    };

    /// <summary>The fewest bytes that a value takes, which bounds how many of them a packet can hold.</summary>
    public virtual int LeastWidth => 1;

    public static Codec<T> Of<T>() => Cache<T>.Instance;

    public static Codec For(Type type) => tempTypes.GetOrAdd(type, Choose);

    public abstract void WriteObject(Packet packet, object value);

    public abstract object? ReadObject(Packet packet);

    protected static NotSupportedException CannotWrite(object value, Exception? cause = null) =>
        new("Unsupported type can not be written : " + value.GetType().Name, cause);

    private static Codec Choose(Type type) => type switch
    {
        { IsArray: true } => ChooseForArray(type),
        { IsGenericType: true, IsEnum: false } => ChooseForGeneric(type),
        _ when IsFixed(type) => Make(typeof(FixedCodec<>), type),
        _ when type.IsAssignableTo(typeof(IPacketFormatter)) => Make(typeof(RecordCodec<>), type),
        _ => Make(typeof(UntypedCodec<>), type),
    };

    private static Codec ChooseForArray(Type type) => type.GetElementType() switch
    {
        { } element when type.IsSZArray && IsFixed(element) => Make(typeof(BlockCodec<>), element),
        { } element when type.IsSZArray && IsReadable(element) => Make(typeof(ArrayCodec<>), element),
        _ => Make(typeof(RefusedArrayCodec<>), type),
    };

    /// <summary>Whether a reader can make an element of the type: not an array, list or dictionary, nor abstract.</summary>
    private static bool IsReadable(Type element) =>
        element is { IsArray: false, IsGenericType: false, IsInterface: false, IsAbstract: false }
        && element != typeof(object);

    private static Codec ChooseForGeneric(Type type) => type.GenericTypeArguments switch
    {
        [var element] when type.IsAssignableTo(typeof(IList)) => Make(typeof(ListCodec<,>), type, element),
        [var key, var value] when type.IsAssignableTo(typeof(IDictionary)) =>
            Make(typeof(DictionaryCodec<,,>), type, key, value),
        _ => Make(typeof(SkippedCodec<>), type),
    };

    /// <summary>Whether the type's memory is its wire form: numbers, enumerations and vectors.</summary>
    private static bool IsFixed(Type type) =>
        Type.GetTypeCode(type) is >= TypeCode.Boolean and <= TypeCode.Double
        || type == typeof(Vector2)
        || type == typeof(Vector3)
        || type == typeof(Vector4)
        || type == typeof(Quaternion);

    private static Codec Make(Type codec, params Type[] arguments) =>
        (Codec)Activator.CreateInstance(codec.MakeGenericType(arguments))!;

    private static class Cache<T>
    {
        public static readonly Codec<T> Instance = (Codec<T>)For(typeof(T));
    }
}

/// <summary>The typed face of a <see cref="Codec"/>.</summary>
internal abstract class Codec<T> : Codec
{
    public abstract void Write(Packet packet, T? value);

    public abstract T? Read(Packet packet);

    public override void WriteObject(Packet packet, object value) => Write(packet, (T)value);

    public sealed override object? ReadObject(Packet packet) => Read(packet);
}
