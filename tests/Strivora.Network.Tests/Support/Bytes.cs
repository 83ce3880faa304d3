using Strivora.Core.Tools;

namespace Strivora.Network.Tests.Support;

/// <summary>The wire format written a second time, without the library, as another client's author would.</summary>
internal static class Bytes
{
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    public static byte[] Noise(int length, int seed = 1)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public static byte[] Container(ChannelType channel, int id, params byte[][] entries)
    {
        var container = new Packet().Write((byte)channel).Write(false).Write(id);
        foreach (var entry in entries)
            container.Write(entry);
        return container.Encode();
    }

    public static byte[] Normal(byte[] packet) => new Packet().Write((byte)0).Write(packet).Encode();

    public static byte[] Split(int id, int total, int offset, byte[] chunk) =>
        new Packet().Write((byte)1).Write(id).Write(total).Write(offset).Write(chunk).Encode();

    public static byte[] Frame(byte[] container) => [.. BitConverter.GetBytes(container.Length + 4), .. container];

    public static byte[] Login(int id = 0) => Container(reliable, id, Normal(Hex("00 FFFFFFFF")));

    public static byte[] Ack(int id) => Normal([4, 0, .. BitConverter.GetBytes(id)]);

    /// <summary>An event on the "main" view. It is 14 bytes longer than its payload.</summary>
    public static byte[] Event(byte[]? payload, string name = "Note") =>
        new Packet().Write((byte)3).Write((byte)0).Write("main".ToHashCode()).Write(name.ToHashCode())
            .Write(payload).Encode();

    public static byte[] Note(byte value) => Normal(Event([value]));

    public static List<byte[]> EntriesOf(byte[] container)
    {
        var packet = new Packet().Decode(container[6..]);
        var entries = new List<byte[]>();
        while (packet.Available)
            entries.Add(packet.ReadByteArray()!);
        return entries;
    }
}
