using System.Buffers.Binary;
using System.Net.Sockets;

namespace Strivora.Network.Wire;

/// <summary>
/// Carries containers over a stream socket, each behind a length that counts itself. It never blocks: what the system
/// does not take waits for the next <see cref="Flush"/>, and half a frame waits for its other half.
/// </summary>
internal sealed class FrameStream : IDisposable
{
    private const int LengthSize = sizeof(int);
    private const int MaxFrameSize = 8192;

    // A peer that stops reading loses frames as it would lose datagrams; the reliable channel sends its own again.
    private const int MaxUnsentBytes = 1 << 20;

    // One fast sender must not hold up the tick of all the others.
    private const int MaxReadsPerTick = 64;

    private readonly byte[] buffer = new byte[MaxFrameSize];
    private readonly Queue<byte[]> unsent = new();
    private int buffered;
    private int unsentBytes;
    private int sentOfFirst;
    private volatile bool receiving;

    public FrameStream(Socket socket, bool connected)
    {
        Socket = socket;
        receiving = connected;
    }

    public Socket Socket { get; }

    /// <summary>False once the peer has closed the stream, or reading from it has failed.</summary>
    public bool IsReceiving => receiving;

    public bool HasUnsent => unsent.Count > 0;

    public void Send(ReadOnlySpan<byte> container)
    {
        if (unsentBytes > MaxUnsentBytes)
            return;

        var frame = new byte[LengthSize + container.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        container.CopyTo(frame.AsSpan(LengthSize));
        unsent.Enqueue(frame);
        unsentBytes += frame.Length;
        Flush();
    }

    public void Flush()
    {
        while (unsent.TryPeek(out var frame))
        {
            var sent = Socket.Send(frame.AsSpan(sentOfFirst), SocketFlags.None, out var error);
            if (error is not (SocketError.Success or SocketError.WouldBlock))
            {
                unsent.Clear();
                unsentBytes = sentOfFirst = 0;
                throw new SocketException((int)error);
            }

            sentOfFirst += sent;
            if (sentOfFirst < frame.Length)
                return;

            unsentBytes -= unsent.Dequeue().Length;
            sentOfFirst = 0;
        }
    }

    /// <summary>Hands every whole frame that has arrived to the connection. A failure ends reception.</summary>
    public void Receive(SocketBase connection)
    {
        for (var reads = 0; receiving && reads < MaxReadsPerTick; reads++)
        {
            var count = Socket.Receive(buffer.AsSpan(buffered), SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock)
                return;

            receiving = count > 0;
            if (error != SocketError.Success)
                throw new SocketException((int)error);

            buffered += count;
            DeliverFrames(connection);
        }
    }

    public void Dispose()
    {
        receiving = false;
        try
        {
            Socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The stream never connected or is gone already, and only closing is left to do.
        }

        Socket.Dispose();
    }

    private void DeliverFrames(SocketBase connection)
    {
        var rest = buffer.AsSpan(0, buffered);
        while (rest.Length >= LengthSize)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(rest);
            if (length is < LengthSize or > MaxFrameSize)
            {
                receiving = false;
                throw new InvalidDataException($"Malformed stream: a frame of {length} bytes.");
            }

            if (rest.Length < length)
                break;

            connection.ReceivePacket(rest[LengthSize..length]);
            rest = rest[length..];
        }

        rest.CopyTo(buffer);
        buffered = rest.Length;
    }
}
