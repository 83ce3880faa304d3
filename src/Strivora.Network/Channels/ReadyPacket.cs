using System.Buffers;

namespace Strivora.Network.Channels;

/// <summary>A finished container and the id that its header carries, in an array lent by the shared pool.</summary>
internal readonly record struct ReadyPacket(int ID, byte[] Bytes, int Length)
{
    public ReadOnlySpan<byte> Span => Bytes.AsSpan(0, Length);

    /// <summary>Copies a container into a lent array.</summary>
    public static ReadyPacket Lend(int id, ReadOnlySpan<byte> container)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(container.Length);
        container.CopyTo(bytes);
        return new ReadyPacket(id, bytes, container.Length);
    }

    /// <summary>Gives the array back; the container must not be used afterwards.</summary>
    public void Return() => ArrayPool<byte>.Shared.Return(Bytes);
}
