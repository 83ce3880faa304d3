namespace Strivora.Core.Serialization.Codecs;

/// <summary>A value that the packet has its own write and read for.</summary>
internal sealed class ValueCodec<T>(int leastWidth, Action<Packet, T?> write, Func<Packet, T?> read) : Codec<T>
{
    public override int LeastWidth => leastWidth;

    public override void Write(Packet packet, T? value) => write(packet, value);

    public override T? Read(Packet packet) => read(packet);
}
