namespace Strivora.Core.Serialization.Codecs;

/// <summary>
/// An array whose elements could never be read back: arrays, lists or dictionaries, or a type such as an interface,
/// which a reader cannot make. Writing one fails; reading one gives null and takes no bytes.
/// </summary>
internal sealed class RefusedArrayCodec<T> : Codec<T>
{
    public override void Write(Packet packet, T? value)
    {
        if (value is not null)
            throw CannotWrite(value);
    }

    public override T? Read(Packet packet) => default;
}
