/*
 * Writes a dictionary as its count and then each key followed by its value, and rebuilds it by
 * adding the pairs in that order. The entries pass through WriteSequence, which normally collects
 * them in the thread's scratch packet before appending them. Reading runs inside a text-sharing
 * scope, so equal short ASCII texts among the entries can share one string.
 */
namespace Strivora.Core.Serialization.Codecs;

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

        // Entries must go to target, not packet: target is the scratch packet unless this
        // dictionary lies inside another sequence.
        packet.WriteSequence((this, value), static (target, state) =>
        {
            foreach (var entry in state.value)
            {
                state.Item1.keys.Write(target, entry.Key);
                state.Item1.values.Write(target, entry.Value);
            }
        });
    }

    public override TDictionary? Read(Packet packet)
    {
        if (!packet.TryReadCount(keys.LeastWidth, out var count))
            return default;

        var dictionary = Activator.CreateInstance<TDictionary>();
        using var sharing = Packet.ShareTexts();
        for (var i = 0; i < count; i++)
        {
            var key = keys.Read(packet) ?? throw new InvalidDataException("A dictionary key is null or empty.");
            dictionary.Add(key, values.Read(packet));
        }

        return dictionary;
    }
}
