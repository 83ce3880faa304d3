namespace Strivora.Core.Serialization.Codecs;

/// <summary>An array of fixed-width values, copied as one block.</summary>
internal sealed class BlockCodec<T> : Codec<T[]>
    where T : unmanaged
{
    public override void Write(Packet packet, T[]? value) => packet.WritePrimativeArray(value);

    public override T[]? Read(Packet packet) => packet.ReadPrimativeArray<T>();
}
