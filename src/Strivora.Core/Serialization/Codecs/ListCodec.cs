using System.Runtime.InteropServices;

namespace Strivora.Core.Serialization.Codecs;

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

        packet.WriteSequence((element, value), static (target, state) =>
        {
            var (element, list) = state;
            for (var i = 0; i < list.Count; i++)
                element.Write(target, list[i]);
        });
    }

    public override TList? Read(Packet packet)
    {
        if (!packet.TryReadCount(element.LeastWidth, out var count))
            return default;

        var list = Activator.CreateInstance<TList>();
        using var sharing = Packet.ShareTexts();
        if (list is List<T?> plain)
        {
            // Filling the list's own array skips the type check that each Add makes of a reference.
            CollectionsMarshal.SetCount(plain, count);
            var elements = CollectionsMarshal.AsSpan(plain);
            for (var i = 0; i < elements.Length; i++)
                elements[i] = element.Read(packet);
        }
        else
        {
            for (var i = 0; i < count; i++)
                list.Add(element.Read(packet));
        }

        return list;
    }
}
