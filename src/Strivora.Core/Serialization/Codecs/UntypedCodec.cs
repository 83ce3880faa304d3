namespace Strivora.Core.Serialization.Codecs;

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
