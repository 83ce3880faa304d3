/*
 * Writes an array as its length followed by each element through the element type's own codec, and
 * reads it back in the same order. Codec picks it for one-dimensional arrays whose elements have
 * no fixed width.
 */
namespace Strivora.Core.Serialization.Codecs;

/// <summary>An array that travels element by element.</summary>
internal sealed class ArrayCodec<T> : Codec<T?[]>
{
    private readonly Codec<T> element = Of<T>();

    public override void Write(Packet packet, T?[]? value)
    {
        // Null is sent as a count of its own, which keeps it apart from an empty array with count
        // 0.
        packet.Write(value?.Length ?? Packet.NullCount);
        if (value is null)
            return;

        try
        {
            packet.WriteSequence((element, value), static (target, state) =>
            {
                foreach (var item in state.value)
                    state.element.Write(target, item);
            });
        }
        catch (NotSupportedException error)
        {
            // Names the array's type and keeps the element's error as the cause.
            throw CannotWrite(value, error);
        }
    }

    public override T?[]? Read(Packet packet)
    {
        // Runs before the allocation, because the count comes from the packet; for strings the
        // least width passed is 4.
        if (!packet.TryReadCount(element.LeastWidth, out var count))
            return null;

        var array = new T?[count];
        using var sharing = Packet.ShareTexts();
        try
        {
            for (var i = 0; i < array.Length; i++)
                array[i] = element.Read(packet);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException(CannotRead, error);
        }

        return array;
    }
}
