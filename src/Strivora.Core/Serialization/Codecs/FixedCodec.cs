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
