/*
 * Puts a null flag before a record and leaves its fields to the record's own Write and Read,
 * wrapping whatever they throw in an error of this codec.
 */
using System.Linq.Expressions;

namespace Strivora.Core.Serialization.Codecs;

/// <summary>A record after its null flag.</summary>
internal sealed class RecordCodec<T> : Codec<T>
    where T : IPacketFormatter
{
    // Made once for the type: a constructor call costs a fraction of the system's general way of making objects.
    private static readonly Func<T> Create = MakeCreate();

    public override void Write(Packet packet, T? value)
    {
        // True means null and ends the value; false is followed by the fields.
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

            var record = Create();
            record.Read(packet);
            return record;
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"{CannotRead} : {error.Message}", error);
        }
    }

    /// <summary>
    /// Structs are tested first because GetConstructor finds no implicit struct constructor.
    /// Interfaces and other types that cannot be built this way get the Activator, which throws
    /// only when Read calls it, not while the static field is set.
    /// </summary>
    private static Func<T> MakeCreate() =>
        typeof(T).IsValueType || (!typeof(T).IsAbstract && typeof(T).GetConstructor(Type.EmptyTypes) is not null)
        ? Expression.Lambda<Func<T>>(Expression.New(typeof(T))).Compile()
        : Activator.CreateInstance<T>;
}
