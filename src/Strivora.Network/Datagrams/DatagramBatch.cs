using System.Buffers.Binary;
using System.Net;
using System.Runtime.InteropServices;

namespace Strivora.Network.Datagrams;

/// <summary>
/// Room for many datagrams and their addresses in the layout that Linux's calls for many messages read and write on a
/// 64-bit machine, so that one call moves a whole batch. Used by the endpoint's tick alone.
/// </summary>
internal sealed class DatagramBatch
{
    public const int Capacity = 64;

    /// <summary>The largest datagram that a batch holds.</summary>
    public const int DatagramSize = 1500;

    // One of each for a thread, which all the endpoints that it pumps share: a crowd of clients must not cost each
    // its own.
    [ThreadStatic]
    private static DatagramBatch? threadReceiving;

    [ThreadStatic]
    private static DatagramBatch? threadSending;

    private const int AddressRoom = 128;

    // A message header: name, name length, vector, vector length, control, control length, flags; then the length
    // that the call reports.
    private const int HeaderSize = 64;
    private const int NameOffset = 0;
    private const int NameLengthOffset = 8;
    private const int VectorOffset = 16;
    private const int VectorLengthOffset = 24;
    private const int FlagsOffset = 48;
    private const int LengthOffset = 56;

    // A vector entry: where the bytes are, and how many.
    private const int VectorSize = 16;

    private readonly int datagramSize = DatagramSize;
    private readonly byte[] datagrams = GC.AllocateArray<byte>(Capacity * DatagramSize, pinned: true);
    private readonly byte[] addresses = GC.AllocateArray<byte>(Capacity * AddressRoom, pinned: true);
    private readonly byte[] vectors = GC.AllocateArray<byte>(Capacity * VectorSize, pinned: true);
    private readonly byte[] headers = GC.AllocateArray<byte>(Capacity * HeaderSize, pinned: true);

    private bool isLent;

    private DatagramBatch()
    {
        for (var i = 0; i < Capacity; i++)
        {
            var header = Header(i);
            BinaryPrimitives.WriteInt64LittleEndian(header[NameOffset..], AddressOf(addresses, i * AddressRoom));
            BinaryPrimitives.WriteInt64LittleEndian(header[VectorOffset..], AddressOf(vectors, i * VectorSize));
            BinaryPrimitives.WriteInt64LittleEndian(header[VectorLengthOffset..], 1);
            BinaryPrimitives.WriteInt64LittleEndian(Vector(i), AddressOf(datagrams, i * datagramSize));
        }
    }

    /// <summary>Whether this machine takes the layout: Linux on 64 bits.</summary>
    public static bool IsSupported => OperatingSystem.IsLinux() && Environment.Is64BitProcess;

    /// <summary>How many datagrams wait to be sent.</summary>
    public int Count { get; private set; }

    /// <summary>This thread's batch for reading, or none while an endpoint that it pumps holds it.</summary>
    public static DatagramBatch? BorrowForReceiving() => Borrow(ref threadReceiving);

    /// <summary>This thread's batch for sending, or none while an endpoint that it pumps holds it.</summary>
    public static DatagramBatch? BorrowForSending() => Borrow(ref threadSending);

    /// <summary>A batch of its own, for a sender that outlives any one tick.</summary>
    public static DatagramBatch ForSending() => new();

    /// <summary>Gives the batch back to its thread, forgetting what was not sent.</summary>
    public void Release()
    {
        Discard();
        isLent = false;
    }

    /// <summary>Forgets the datagrams kept for sending.</summary>
    public void Discard() => Count = 0;

    /// <summary>
    /// Reads what waits, up to a batch; 0 when nothing does. False when the call failed otherwise, which the caller
    /// may take as a reason to read the portable way.
    /// </summary>
    public bool TryReceive(nint socket, out int received)
    {
        for (var i = 0; i < Capacity; i++)
        {
            var header = Header(i);
            BinaryPrimitives.WriteInt32LittleEndian(header[NameLengthOffset..], AddressRoom);
            BinaryPrimitives.WriteInt32LittleEndian(header[FlagsOffset..], 0);
            BinaryPrimitives.WriteInt64LittleEndian(Vector(i)[sizeof(long)..], datagramSize);
        }

        received = LinuxCalls.ReceiveMany(socket, AddressOf(headers, 0), Capacity, LinuxCalls.DontWait, 0);
        if (received >= 0)
            return true;

        received = 0;
        return Marshal.GetLastPInvokeError() == LinuxCalls.WouldBlock;
    }

    /// <summary>The i-th datagram read; empty when it was cut short for want of room.</summary>
    public ReadOnlySpan<byte> Received(int i)
    {
        var header = Header(i);
        return (BinaryPrimitives.ReadInt32LittleEndian(header[FlagsOffset..]) & LinuxCalls.Truncated) != 0
            ? default
            : datagrams.AsSpan(i * datagramSize, BinaryPrimitives.ReadInt32LittleEndian(header[LengthOffset..]));
    }

    /// <summary>Copies the i-th sender's address into <paramref name="sender"/>; false when it does not fit.</summary>
    public bool TryGetSender(int i, SocketAddress sender)
    {
        var size = BinaryPrimitives.ReadInt32LittleEndian(Header(i)[NameLengthOffset..]);
        if (size <= 0 || size > sender.Buffer.Length)
            return false;

        sender.Size = size;
        addresses.AsSpan(i * AddressRoom, size).CopyTo(sender.Buffer.Span);
        return true;
    }

    /// <summary>Keeps a copy of a datagram for the next <see cref="Send"/>, which must come when the batch is full.</summary>
    public void Add(ReadOnlySpan<byte> datagram, SocketAddress peer)
    {
        var i = Count++;
        datagram.CopyTo(datagrams.AsSpan(i * datagramSize));
        peer.Buffer.Span[..peer.Size].CopyTo(addresses.AsSpan(i * AddressRoom));
        var header = Header(i);
        BinaryPrimitives.WriteInt32LittleEndian(header[NameLengthOffset..], peer.Size);
        BinaryPrimitives.WriteInt64LittleEndian(Vector(i)[sizeof(long)..], datagram.Length);
    }

    /// <summary>
    /// Hands the kept datagrams to the system. Those that a full send buffer refuses are lost, as any router on the
    /// way might lose them, and one that the system refuses for its address costs only itself.
    /// </summary>
    public void Send(nint socket)
    {
        for (var sent = 0; sent < Count;)
        {
            var count = LinuxCalls.SendMany(socket, AddressOf(headers, sent * HeaderSize), (uint)(Count - sent), 0);
            if (count > 0)
                sent += count;
            else if (Marshal.GetLastPInvokeError() == LinuxCalls.WouldBlock)
                break;
            else
                sent++;
        }

        Count = 0;
    }

    private static DatagramBatch? Borrow(ref DatagramBatch? slot)
    {
        var batch = slot ??= new DatagramBatch();
        if (batch.isLent)
            return null;

        batch.isLent = true;
        return batch;
    }

    private static nint AddressOf(byte[] pinned, int offset) => Marshal.UnsafeAddrOfPinnedArrayElement(pinned, offset);

    private Span<byte> Header(int i) => headers.AsSpan(i * HeaderSize, HeaderSize);

    private Span<byte> Vector(int i) => vectors.AsSpan(i * VectorSize, VectorSize);
}
