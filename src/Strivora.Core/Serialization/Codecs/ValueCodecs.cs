using System.Runtime.CompilerServices;

namespace Strivora.Core.Serialization.Codecs;

/// <summary>A number, an enumeration value or a vector.</summary>
internal sealed class FixedCodec<T> : Codec<T>
    where T : unmanaged
{
    public override int LeastWidth => Unsafe.SizeOf<T>();

    public override void Write(Packet packet, T value) => packet.WriteFixed(value);

    public override T Read(Packet packet) => packet.ReadFixed<T>();
}

/// <summary>A value that the packet has its own write and read for.</summary>
internal sealed class ValueCodec<T>(int leastWidth, Action<Packet, T?> write, Func<Packet, T?> read) : Codec<T>
{
    public override int LeastWidth => leastWidth;

    public override void Write(Packet packet, T? value) => write(packet, value);

    public override T? Read(Packet packet) => read(packet);
}

/// <summary>A record after its null flag.</summary>
internal sealed class RecordCodec<T> : Codec<T>
    where T : IPacketFormatter
{
    public override void Write(Packet packet, T? value)
    {
        packet.Write(value is null);
        if (value is null)
            return;

        try
        {
            value.Write(packet);
        }
        catch (Exception error)
        {
            throw CannotWrite(value, error);
        }
    }

    public override T? Read(Packet packet)
    {
        try
        {
            var isNull = packet.ReadBool();
            if (isNull)
                return default;

            var record = Activator.CreateInstance<T>();
            record.Read(packet);
            return record;
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"{CannotRead} : {error.Message}", error);
        }
    }
}

/// <summary>
/// A declared type with no wire form, such as <see cref="object"/>. Its values can be written if their run-time type
/// has one, and can never be read.
/// </summary>
internal sealed class UntypedCodec<T> : Codec<T>
{
    public override void Write(Packet packet, T? value) => packet.Write((object?)value);

    public override void WriteObject(Packet packet, object value) =>
        packet.Write(value as Packet ?? throw CannotWrite(value));

    public override T? Read(Packet packet) =>
        throw new InvalidDataException($"{CannotRead} : {typeof(T).Name} is not a record.");
}

/// <summary>A kind that takes no bytes: a nested array, or a generic type that is no list and no dictionary.</summary>
internal sealed class SkippedCodec<T> : Codec<T>
{
    public override void Write(Packet packet, T? value)
    {
    }

    public override T? Read(Packet packet) => typeof(T).IsValueType
        ? throw new InvalidCastException($"{CannotRead} : {typeof(T).Name}")
        : default;
}
