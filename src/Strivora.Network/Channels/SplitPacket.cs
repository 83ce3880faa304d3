namespace Strivora.Network.Channels;

/// <summary>
/// The chunks of one large packet that have arrived so far. Room for the whole is taken only when all are there, so
/// the length that a peer claims costs nothing.
/// </summary>
internal sealed class SplitPacket(int totalLength)
{
    private readonly Dictionary<int, byte[]> chunks = [];
    private int length;

    public int TotalLength => totalLength;

    public int ChunkCount => chunks.Count;

    public bool IsComplete => length == totalLength;

    /// <summary>When the unreliable channel gives the missing chunks up.</summary>
    public double TimeOut { get; set; }

    public bool Holds(int offset) => chunks.ContainsKey(offset);

    public void Add(int offset, ReadOnlySpan<byte> chunk)
    {
        chunks.Add(offset, chunk.ToArray());
        length += chunk.Length;
    }

    public byte[] Join()
    {
        var buffer = new byte[totalLength];
        foreach (var (offset, chunk) in chunks)
            chunk.CopyTo(buffer, offset);
        return buffer;
    }
}
